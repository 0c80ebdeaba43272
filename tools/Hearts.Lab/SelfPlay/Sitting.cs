namespace Hearts.Lab.SelfPlay;

/// <summary>Takes one device from the main menu through a whole game and back, closing whatever pops up.</summary>
internal sealed class Sitting(TestDevice device, int seed)
{
    private const float SecondsBetweenLooks = 1;

    private readonly TablePlayer player = new(device, seed);
    private double nextLook;

    /// <param name="buttons">The way from the main menu to the table.</param>
    public void PlayGame(params string[] buttons)
    {
        Array.ForEach(buttons, Press);
        player.PlayUntil(() => device.Game.isWinner || DismissPopUpsOver(wanted: null));
        Press("Winner.Exit");
        device.WaitUntil(() => device.Core.isOnMainMenu && !device.Game.hasRound);
    }

    private static IEnumerable<Node> DismissingButtonsOf(Node panel) =>
        panel.Subtree().Where(node => node.Name == $"{panel.Name}.Close" || node.Name == $"{panel.Name}.Ok");

    private void Press(string name)
    {
        var button = device.Find<Node>(name);
        device.WaitUntil(() => device.Aim(button) is not null || DismissPopUpsOver(button), what: $"{name} is free");
        device.Click(button);
    }

    /// <summary>Now and then closes an ad or a notice. Always false, so that it can stand in a condition.</summary>
    private bool DismissPopUpsOver(Node? wanted)
    {
        if (device.Elapsed >= nextLook)
        {
            nextLook = device.Elapsed + SecondsBetweenLooks;
            var points = device.Visible().OfType<MyCustomPanel>()
                .Where(panel => panel.IsOpen && wanted?.IsWithin(panel) != true)
                .SelectMany(DismissingButtonsOf)
                .Select(device.Aim);
            if (points.FirstOrDefault(point => point is not null) is { } reachable)
            {
                device.ClickAt(reachable);
            }
        }

        return false;
    }
}
