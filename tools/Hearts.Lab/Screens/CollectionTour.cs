/*
 * Photographs the shop, profile and chat, with one well-funded game passed from step to step.
 * Collection buys an item on each tab, Profile edits the player's details, and Chat ends at an
 * online table, so it has to come last. Extremes uses a separate veteran's game.
 */
namespace Hearts.Lab.Screens;

/// <summary>The six collections with their purchase windows, the profile and the chat panel.</summary>
internal sealed class CollectionTour : ITour
{
    /// <summary>Each tab's name, and an item to buy on it.</summary>
    private static readonly (string Page, string Kind, int Id)[] Shopping =
    [
        ("avatars", "Avatar", 28),
        ("card-backs", "CardBack", 4),
        ("special-faces", "UniqueCard", 1),
        ("stickers", "Emoji", 11),
        ("phrases", "Text", 15),
        ("titles", "Title", 50),
    ];

    public void Run(Camera camera)
    {
        using var game = new TestDevice(new() { Stored = stored => stored.SetInt(PrefsKeys.Credit, 9000) });
        Collection(camera, game);
        Profile(camera, game);
        Chat(camera, game);
        Extremes(camera);
    }

    /// <summary>A long name and a large fortune, and the awards at the far ends of the lists.</summary>
    private static void Extremes(Camera camera)
    {
        using var game = Veteran.Device(credit: 8_888_888);
        game.Click("Menu.Profile");
        game.Type("Profile.Name", "سید امیرحسین شمس‌الدین شیرازی");
        game.Press(Key.Enter);
        camera.Shoot(game, "profile-long-name", after: 6);
        game.Click("Profile.Close");
        game.Click("Menu.Collection");
        // The numbers are tab positions and also index Shopping, so tab 4 with Text.39 gives the
        // picture "locked-phrases".
        foreach (var (tab, award) in ((int, string)[])[(0, "Avatar.35"), (4, "Text.39"), (5, "Title.49")])
        {
            game.Click($"Collection.Tab.{tab}");
            game.Click(award);
            camera.Shoot(game, $"locked-{Shopping[tab].Page}");
        }
    }

    private static void Collection(Camera camera, TestDevice game)
    {
        game.Click("Menu.Collection");
        // The position in Shopping is the tab number to click, so its order must match that of the
        // tabs. Each item is bought with the credit set in Run, which must cover all six.
        foreach (var (tab, (page, kind, id)) in Shopping.Index())
        {
            game.Click($"Collection.Tab.{tab}");
            game.Click($"{kind}.{id}");
            camera.Shoot(game, $"buy-{page}");
            game.Click($"Buy{kind}.Buy");
            // Only stickers and phrases are marked as favourites, once bought.
            if (kind is "Emoji" or "Text")
            {
                game.Click($"{kind}.{id}.Favorite");
            }

            camera.Shoot(game, $"collection-{page}", after: 2);
        }

        // Relies on the loop having ended on the titles tab.
        game.Click("Titles.Explain");
        camera.Shoot(game, "title-explanation");
        game.Click("TitleExplanation.Close");
        game.Click("Title.50");
    }

    private static void Profile(Camera camera, TestDevice game)
    {
        game.Click("Menu.Profile");
        game.Type("Profile.Name", "شیرین کریمی");
        game.Type("Profile.Email", "shirin@example.org");
        game.Press(Key.Enter);
        camera.Shoot(game, "profile", after: 10);
        // An address without an @ replaces the good one, after that has been photographed, to
        // bring up the complaint.
        game.Type("Profile.Email", "www.shirin");
        game.Press(Key.Enter);
        camera.Shoot(game, "profile-wrong-email");
        game.Click("Profile.Close");
    }

    private static void Chat(Camera camera, TestDevice game)
    {
        game.Click("Menu.Online");
        game.Click("ModeChooser.Normal");
        // The chat is opened only once the cards are dealt out.
        game.WaitUntil(() => game.Game.isSpreadAllCard, 120);
        game.Click("Table.Chat");
        camera.Shoot(game, "chat-panel", after: 5);
    }
}
