using SkiaSharp;

namespace Hearts.Tests.Shell;

/// <summary>A screen on which nothing moves asks for no drawing, so that the window sleeps.</summary>
public sealed class AtRestTests
{
    [Fact]
    public void The_first_run_questions_come_to_rest_and_nothing_moves_unseen_behind_the_privacy_notice()
    {
        using var game = new TestDevice(new() { IsFirstRun = true });
        game.WaitForPanel("Privacy");

        // Behind the notice the menu fills its bars once, and then all lies still.
        game.Run(6);
        Assert.True(game.Find<Node>("FirstRun").IsCovered);
        AssertAtRest(game);

        game.Click("Privacy.Accept");
        Assert.False(game.Find<Node>("FirstRun").IsCovered);
        var hand = game.Find<Node>("FirstRun").Subtree().OfType<Picture>().Last(picture => picture.IsActiveInScene);
        var start = hand.Position;
        game.Run(0.3f);
        Assert.NotEqual(start, hand.Position);

        // The demonstration plays a few times, and then leaves its card on the table.
        game.Run(12);
        AssertAtRest(game);
        game.Click("FirstRun.Way.1");
        game.Run(0.5f);
        Assert.True(game.Device.Scene.NeedsRedraw);
        game.Run(12);
        AssertAtRest(game);
    }

    private static void AssertAtRest(TestDevice game)
    {
        // Whatever asked to be drawn before is drawn, and from then on nothing asks.
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        game.Draw(surface.Canvas, new Viewport(54, 96));
        var changes = game.Device.Scene.Changes;
        game.Run(2);
        Assert.Equal((false, changes), (game.Device.Scene.NeedsRedraw, game.Device.Scene.Changes));
    }
}
