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
        Until(() => game.Game.hasSelfId, "No offline game starts", () => hand.Click("Menu.Offline"));
        PlayWhile(() => !game.Game.isWinner);
    }

    /// <summary>Clicks a way back to the menu, behind which nothing of a game may be left running.</summary>
    public void FindTheMenu()
    {
        Until(
            () => game.Aim(game.Get<MenuClass>().OfflineButton) is not null,
            "There is no way back to the menu",
            () => hand.Click("QuitGame.Yes") || hand.DismissPanel() || hand.Click(Exits));
        game.Run(Glance);
        if (game.Core.isOnMainMenu && (game.Core.isOnlineMatch || game.Game.GetGroup(GameMatcher.Card).Count > 0))
        {
            throw new InvalidOperationException("A game goes on behind the menu.");
        }
    }

    /// <summary>Plays properly, putting away whatever gets in the way, and fails if the table stands still.</summary>
    public void PlayWhile(Func<bool> goesOn)
    {
        while (goesOn())
        {
            var before = TableState();
            Until(() => !goesOn() || TableState() != before, "The game stands still", player.Act);
        }
    }

    private (int? Round, int Played) TableState() =>
        (game.Game.hasRound ? game.Game.round.value : null, game.Game.GetGroup(GameMatcher.Played).Count);

    /// <summary>Keeps trying, and after each try that finds nothing to do puts away a panel.</summary>
    private void Until(Func<bool> isDone, string complaint, Func<bool> attempt)
    {
        for (var deadline = game.Elapsed + Patience; !isDone(); game.Run(Glance))
        {
            if (game.Elapsed > deadline)
            {
                throw new TimeoutException($"{complaint}.");
            }

            hand.Look();
            if (!attempt())
            {
                hand.DismissPanel();
            }
        }
    }
}
