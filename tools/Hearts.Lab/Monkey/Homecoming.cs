namespace Hearts.Lab.Monkey;

/// <summary>A sensible player, who must be able to carry on from wherever the monkey left the game.</summary>
internal sealed class Homecoming(TestDevice game, Hand hand, int seed)
{
    /// <summary>Longer than any countdown that the game may keep a player waiting for.</summary>
    private const float Patience = 150;

    private const float Glance = 0.25f;

    private static readonly string[] Exits =
        [".Cancel", ".NotReady", ".Leave", ".Exit", ".Menu", ".Yes", "Table.Quit", "EndRound.Quit"];

    private readonly TablePlayer player = new(game, seed);

    public void PlayAnOfflineGame()
    {
        if (game.Platform.HasQuit)
        {
            game.Restart();
        }

        FindTheMenu();
        Until(() => game.Game.hasSelfId, "No offline game starts", () => _ = hand.Click("Menu.Offline") || hand.DismissPanel());
        PlayWhile(() => !game.Game.isWinner);
    }

    public void FindTheMenu() => Until(
        () => game.Aim(game.Get<MenuClass>().OfflineButton) is not null,
        "There is no way back to the menu",
        () => _ = hand.Click("QuitGame.Yes") || hand.DismissPanel()
            || hand.Click(Exits));

    /// <summary>Plays properly, putting away whatever gets in the way, and fails if the table stands still.</summary>
    public void PlayWhile(Func<bool> goesOn)
    {
        while (goesOn())
        {
            var before = TableState();
            Until(() => !goesOn() || TableState() != before, "The game stands still", () => _ = player.Act() || hand.DismissPanel());
        }
    }

    private (int? Round, int Played) TableState() =>
        (game.Game.hasRound ? game.Game.round.value : null, game.Game.GetGroup(GameMatcher.Played).Count);

    private void Until(Func<bool> isDone, string complaint, Action attempt)
    {
        for (var deadline = game.Elapsed + Patience; !isDone(); game.Run(Glance))
        {
            if (game.Elapsed > deadline)
            {
                throw new TimeoutException($"{complaint}.");
            }

            hand.Look();
            attempt();
        }
    }
}
