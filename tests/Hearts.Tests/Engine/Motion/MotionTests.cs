/*
 * Checks routines and tweens against a clock that moves only when a test steps it, a quarter of a
 * second a frame, so each expected value follows from counting frames.
 */
using Hearts.Engine.Motion;

namespace Hearts.Tests.Engine;

public sealed class MotionTests
{
    private readonly BareDevice bare = new();

    [Fact]
    public void A_routine_steps_at_once_and_stops_for_good_with_its_node()
    {
        var parent = bare.Add(new Node());
        var steps = 0;
        parent.Add(new Node()).StartRoutine(CountCr());
        Assert.Equal(1, steps);
        // Three frames make 0.75 seconds: the second step falls at 0.5, and a third would be due
        // at 1.
        bare.Step(3);
        Assert.Equal(2, steps);

        parent.IsActive = false;
        parent.IsActive = true;
        bare.Step(8);
        Assert.Equal(2, steps);

        IEnumerator<Wait> CountCr()
        {
            while (true)
            {
                steps++;
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void A_tween_finishes_in_a_hidden_node_and_dies_with_a_destroyed_one()
    {
        var (hidden, destroyed) = (bare.Add(new Node()), bare.Add(new Node()));
        List<Node> finished = [];
        foreach (var node in (Node[])[hidden, destroyed])
        {
            node.MoveTo(new Vector2(100, 0), 1, Ease.OutBack).Then(() => finished.Add(node));
        }

        bare.Step();
        hidden.IsActive = false;
        destroyed.Destroy();
        // Together with the frame before the hiding, this completes the tween's one second.
        bare.Step(3);
        Assert.Equal([hidden], finished);
        Assert.Equal(new Vector2(100, 0), hidden.Position);
    }

    [Fact]
    public void A_rotation_takes_the_short_way()
    {
        var turned = bare.Add(new Node { Rotation = 350 });
        turned.RotateTo(30, 1, Ease.Linear);
        bare.Step(2);
        // Half of the 40 degrees up from 350 is 370, which reads as 10; the long way round would
        // give 190.
        Assert.Equal(10, turned.Rotation);
    }
}
