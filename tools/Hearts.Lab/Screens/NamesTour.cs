using Hearts.Game.Content;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Screens;

/// <summary>Names and chat made of emoji, alone and among Persian and Latin letters, wherever they are shown.</summary>
internal sealed class NamesTour : ITour
{
    // The fourth name has an emoji with no picture of its own, a family drawn by its members and a flag.
    private static readonly string[] Names = ["😎🔥", "👩🏽‍💻 سارا", "Ali 🦁 King", "مریم 🫩 👨‍👩‍👧 🇮🇷"];

    public void Run(Camera camera)
    {
        Friends(camera);
        Boards(camera);
    }

    private static void Friends(Camera camera)
    {
        using var party = new FriendsParty(people: 0);
        Array.ForEach(Names, name => party.Add(name));
        var (host, guest) = (party.Host, party[1]);
        host.Click("Menu.Friends");
        camera.Shoot(host, "names-friends-list");
        host.Click("Friends.Close");
        host.Click("Menu.Profile");
        camera.Shoot(host, "names-profile");
        host.Click("Profile.Close");

        party.Gather();
        guest.Type("Room.Chat", "سلام 👋🏻 امشب 🃏 بازی کنیم؟ 😂👍");
        guest.Click("Room.Send");
        camera.Shoot(host, "names-room");

        party.Start();
        party.PlayUntil(() => guest.Game is { hasNumberOfStep: true, numberOfStep.value: 2 });
        camera.Shoot(guest, "names-table", after: 2);
        party.PlayUntil(() => guest.Core.isOnScoreScreen);
        camera.Shoot(guest, "names-round-scores", after: 2);
    }

    private static void Boards(Camera camera)
    {
        using var game = Career.LoggedIn();
        foreach (var (index, name) in Names.Concat(PlayerNames.Women.Take(6)).Index())
        {
            new TestAccount(game.Server, $"player {index}").Named(name).With(StatisticNames.OnlineWon, 100 - index);
        }

        game.LogInAgain();
        game.WaitUntilOnline();
        game.Click("Menu.Leaderboard");
        camera.Shoot(game, "names-leaderboard");
    }
}
