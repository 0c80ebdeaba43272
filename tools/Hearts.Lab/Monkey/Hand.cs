using Hearts.Game.Rules;

namespace Hearts.Lab.Monkey;

/// <summary>Finds what can be clicked without knowing the screens, and remembers what it did and saw.</summary>
internal sealed class Hand(TestDevice game, int seed)
{
    private const int MovesRemembered = 40;

    /// <summary>How the buttons end that put a panel away without leaving the table.</summary>
    private static readonly string[] Dismissals =
        [".Close", ".Ok", ".Done", ".Later", ".Decline", ".No", ".Continue", "Privacy.Accept"];

    private readonly SplitMix64 random = new(seed);
    private readonly Dictionary<string, int> clicks = [];

    public Queue<string> LastMoves { get; } = [];

    public HashSet<string> PanelsSeen { get; } = [];

    public void Note(string move)
    {
        LastMoves.Enqueue($"{InvariantText.Date(game.World.Now)} {move}");
        if (LastMoves.Count > MovesRemembered)
        {
            LastMoves.Dequeue();
        }

        Look();
    }

    public void Look() => PanelsSeen.UnionWith(game.OpenPanels);

    /// <summary>Clicks something within reach, the likelier the less it has been clicked before.</summary>
    /// <param name="times">How many clicks to make within the one frame.</param>
    /// <returns>False if there is nothing of the sort to click.</returns>
    public bool Click(Func<Node, bool>? isWanted = null, int times = 1)
    {
        var targets = game.Visible()
            .Where(node => node is Button { IsEnabled: true } or TextField or CardView)
            .Where(node => isWanted?.Invoke(node) ?? true)
            .OrderBy(node => random.Range(0f, 1f) * MathF.Sqrt(1 + clicks.GetValueOrDefault(Describe(node))));
        foreach (var node in targets)
        {
            if (game.Aim(node) is { } point)
            {
                Note($"click {Describe(node)} x{times.ToText()}");
                clicks[Describe(node)] = clicks.GetValueOrDefault(Describe(node)) + 1;
                ClickAt(point, times);
                return true;
            }
        }

        return false;
    }

    public bool Click(params string[] nameEndings) =>
        Click(node => nameEndings.Any(ending => node.Name.EndsWith(ending, StringComparison.Ordinal)));

    public bool DismissPanel() => Click(Dismissals);

    private static string Describe(Node node) => node.Name.Length > 0 ? node.Name : node.GetType().Name;

    private void ClickAt(Vector2 point, int times)
    {
        game.Device.Pointer.MoveTo(point);
        for (var i = 1; i < times; i++)
        {
            game.Device.Pointer.Press();
            game.Device.Pointer.Release();
        }

        game.ClickAt(point);
    }
}
