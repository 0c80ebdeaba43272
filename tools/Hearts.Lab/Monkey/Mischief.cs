using SkiaSharp;

namespace Hearts.Lab.Monkey;

/// <summary>Does whatever a restless player and a bad network might, in a seeded order.</summary>
internal sealed class Mischief(TestDevice game, Hand hand, int seed)
{
    private const float LongestPause = 0.8f;
    private const float LongestOutage = 60;
    private const float LongestPlay = 400;
    private const int LongestAbsenceHours = 50;

    private static readonly string[] Scribbles =
    [
        "", " ", "سلام", "علی-رضا*_", "a@b.c", "www.x@y.z", "-1", "0-0-0", "99999999999999999999", "😀🃏", "A1B2C3D4",
        "mixed متن 12 (x)", "\u200c\u202e", "'; --", "\n\t", new('ش', 300),
    ];

    /// <summary>The clicks that lead from the menu to each kind of table.</summary>
    private static readonly string[][] WaysToTable =
    [
        ["Menu.Offline"],
        ["Menu.Online", "ModeChooser.Normal"],
        ["Menu.Online", "ModeChooser.Standard"],
        [
            "Menu.FriendsGame", "PlayWithFriends.Create", "Sit.2.Menu", "Sit.2.Menu.1", "Sit.3.Menu", "Sit.3.Menu.1",
            "Sit.4.Menu", "Sit.4.Menu.1", "Room.Ready", "Room.Start",
        ],
    ];

    private readonly SplitMix64 random = new(seed);
    private readonly Homecoming sensible = new(game, hand, seed);
    private double secondsBeforeLaunch;
    private double outageEnd;

    public int Actions { get; private set; }

    private double Seconds => secondsBeforeLaunch + game.Elapsed;

    public void MakeUntil(double seconds)
    {
        (int Weight, Action Act)[] repertoire =
        [
            (560, () => hand.Click(isWanted: null)),
            (60, () => hand.Click(times: 2)),
            (90, () => hand.DismissPanel()),
            (50, ClickAnywhere),
            (70, Drag),
            (40, TurnWheel),
            (25, Escape),
            (30, Draw),
            (15, () => Wait(random.Range(2f, 12f))),
            (12, Play),
            (8, SitDown),
            (4, Suspend),
            (4, CutServer),
            (4, Restart),
        ];
        var lots = repertoire.SelectMany(trick => Enumerable.Repeat(trick.Act, trick.Weight)).ToList();

        for (; Seconds < seconds; Actions++)
        {
            random.Pick(lots)();
            if (game.Platform.WantsText)
            {
                Type();
            }

            // Half of the moves follow at once, to land in the middle of what the last one set off.
            game.Run(Math.Max(0, random.Range(-LongestPause, LongestPause)));
            CheckSanity();
            game.Server.IsUp = Seconds >= outageEnd;
            if (game.Platform.HasQuit)
            {
                Restart();
            }
        }

        game.Server.IsUp = true;
    }

    /// <summary>Catches the damage that raises no exception.</summary>
    private void CheckSanity()
    {
        var cards = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Card).NoneOf(GameMatcher.Destroyed));
        if (cards.DistinctBy(card => card.card.Id).Count() < cards.Count)
        {
            throw new InvalidOperationException("A card is on the table twice.");
        }

        if (game.Core.credit.Value < 0)
        {
            throw new InvalidOperationException("The player has spent more credit than they had.");
        }
    }

    private Vector2 Anywhere() => SceneTree.Size * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));

    private void ClickAnywhere()
    {
        var point = Anywhere();
        hand.Note($"click {game.Device.Scene.NodeAt(point)}");
        game.ClickAt(point);
    }

    private void Drag()
    {
        var (from, to) = (Anywhere(), Anywhere());
        hand.Note($"drag {game.Device.Scene.NodeAt(from)}");
        game.DragFrom(from, to - from);
    }

    private void TurnWheel()
    {
        hand.Note("wheel");
        game.Device.Pointer.MoveTo(Anywhere());
        game.Device.Pointer.Wheel(random.Range(-12f, 6f));
    }

    private void Escape()
    {
        hand.Note("escape");
        game.Press(Key.Escape);
    }

    private void Type()
    {
        var (text, key) = (random.Pick(Scribbles), random.Pick(Enum.GetValues<Key>()));
        hand.Note($"type \"{text}\", {key}");
        game.Device.Keyboard.Type(text);
        game.Press(key);
    }

    /// <summary>Drawing is skipped in a headless game, and can fail like anything else.</summary>
    private void Draw()
    {
        var viewport = new Viewport(108, 192);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.WindowWidth, viewport.WindowHeight));
        game.Draw(surface.Canvas, viewport);
    }

    private void Wait(float seconds)
    {
        hand.Note("wait");
        game.Run(seconds);
    }

    /// <summary>Heads for a table as far as the way is open. By chance alone it would mostly shop.</summary>
    private void SitDown()
    {
        if (!game.Core.isOnMainMenu || !game.Server.IsUp || game.Platform.HasQuit)
        {
            return;
        }

        sensible.FindTheMenu();
        foreach (var widget in random.Pick(WaysToTable))
        {
            hand.Click(widget);
            game.Run(1);
        }
    }

    /// <summary>Random clicks alone would never get to the end of a round.</summary>
    private void Play()
    {
        hand.Note("play");
        var end = game.Elapsed + random.Range(0, LongestPlay);
        sensible.PlayWhile(() => game.Elapsed < end && game.Game.hasSelfId && game.Server.IsUp && !game.Game.isWinner);
    }

    private void Suspend()
    {
        hand.Note("suspend");
        game.Device.SetPaused(true);
        game.Step();
        game.Device.SetPaused(false);
    }

    private void CutServer()
    {
        hand.Note("outage");
        outageEnd = Seconds + random.Range(0, LongestOutage);
    }

    private void Restart()
    {
        // A restart would hide a screen that has no way out, so every other one has to find the menu first.
        if (game.Server.IsUp && !game.Platform.HasQuit && random.Range(0, 2) == 0)
        {
            sensible.FindTheMenu();
        }

        hand.Note("restart");
        secondsBeforeLaunch = Seconds;
        game.Restart(TimeSpan.FromHours(Math.Max(0, random.Range(-LongestAbsenceHours, LongestAbsenceHours))));
    }
}
