using System.Text.RegularExpressions;
using Hearts.Protocol.Accounts;
using Hearts.Protocol.Presence;
using SkiaSharp;

namespace Hearts.Lab.Forge;

/// <summary>What reaches a device on its menu: private messages, and the values that a login brings.</summary>
internal static partial class MenuForgery
{
    private const string Counters = "1-2-3-4-5-6-7-8-9-10-11-12-13-14-15-16";

    // Nothing listens on port 9.
    private const string Addresses = "http://127.0.0.1:9/a.png|http://127.0.0.1:9/b.png";

    private static readonly (string Key, string Value)[] TitleData =
    [
        (TitleKeys.StoreUpdate, "Optional-9.0.0"), (TitleKeys.Grant, "Credit-500-12"), (TitleKeys.Message, "3-سلام"),
        (TitleKeys.BannerPriority, "a,b"), (TitleKeys.VideoPriority, "a,b"), (TitleKeys.PromotionBreak, "3"),
        (TitleKeys.PromotionImages, Addresses), (TitleKeys.PromotionLinks, Addresses),
        (TitleKeys.SinglePromotion, Addresses),
    ];

    private static readonly (string Key, string Value)[] UserData =
    [
        (UserKeys.Grant, "LootBox-2-4"), (UserKeys.Message, "4-Hello"), (UserKeys.Ban, "12/31/2030 18:00:00-Cheating"),
        (UserKeys.Avatars, "1-4"), (UserKeys.CardBacks, "1-4"), (UserKeys.UniqueCards, "1-4"), (UserKeys.Texts, "1-4"),
        (UserKeys.Stickers, "1-4"), (UserKeys.Titles, "1-4"), (UserKeys.Achievements, "1-4"), (UserKeys.Email, "a@b.c"),
        (UserKeys.OwnedLootBoxes, "3"), (UserKeys.DailyRewardsOpened, "3"), (UserKeys.CountersCorrection, Counters),
        (UserKeys.SpecialPerson, "1"), (UserKeys.LastTimeOnline, "03/01/2025 18:00:00"),
    ];

    /// <summary>Only a message that names a private room opens the invitation, and none starts a join.</summary>
    public static void Invitations(int count, int seed, Tally tally)
    {
        var junk = new Junk(seed);
        using var party = new FriendsParty(people: 2, seed);
        var (sender, victim) = (party.Host, party[1]);
        FriendsParty.EnterLobby(sender);
        FriendsParty.EnterLobby(victim);
        var panel = victim.Find<MyCustomPanel>("Invitation");
        while (tally.Total < count)
        {
            var text = junk.Spoil($"{junk.Random.Range(40_000, 110_000)}-{junk.Text()}");
            text = Junk.Within(PresenceLimits.MaxWhisperLength, text);
            sender.Link.Presence.SendPrivateMessage(victim.Link.Accounts.AccountId!, text);
            victim.Step(2);

            var isShown = panel.IsShowing;
            Check.That(isShown == SoundInvitation().IsMatch(text), $"The invitation \"{text}\" was misjudged.");
            Check.That(!victim.Link.Rooms.IsConnected, $"The invitation \"{text}\" was taken up unasked.");
            tally.Note(isShown ? "shown" : "ignored");
            if (isShown)
            {
                Draw(victim);
                panel.ClosePanel();
            }
        }
    }

    /// <summary>
    /// Puts spoiled values straight into the database, past the operator's checks, and starts a game on them. Every
    /// other game gets title data alone, of which only a well-formed grant may pay; the rest also get their own
    /// account's values and a friend's.
    /// </summary>
    public static void StoredValues(int count, int seed, Tally tally)
    {
        var junk = new Junk(seed);
        for (var run = 0; tally.Total < count; run++)
        {
            using var game = Veteran.Device();
            var database = game.Server.Database;
            game.WaitUntil(() => game.Core.hasOnlineFriendsListInfo);
            var credit = game.Core.credit.Value;
            Spoil(TitleData, "title", database.TitleData.Set);
            if (run % 2 == 1)
            {
                var (own, friend) = (game.Link.Accounts.AccountId!, new TestAccount(game.Server, "friend"));
                friend.Refusal(new DisplayNameUpdate(junk.Text()));
                database.Friends.Add(database.Accounts.Find(own), database.Accounts.Find(friend.Id));
                foreach (var account in new[] { own, friend.Id }.Select(database.Accounts.Find))
                {
                    Spoil(UserData, "user", (key, value) => database.UserData.Set(account, key, value, true));
                    foreach (var name in StatisticNames.All.Order(StringComparer.Ordinal))
                    {
                        database.Statistics.Set(account, name, junk.Random.Pick([int.MinValue, -1, 7, int.MaxValue]));
                        tally.Note("statistic");
                    }
                }
            }

            game.Restart();
            game.WaitUntil(() => game.Core.hasOnlineFriendsListInfo);
            game.Run(2);
            Draw(game);
            var grant = database.TitleData.All()[TitleKeys.Grant];
            var mayPay = run % 2 == 1 || SoundGrant().IsMatch(grant);
            Check.That(mayPay ? game.Core.credit.Value >= 0 : game.Core.credit.Value == credit, $"\"{grant}\" paid.");
            Check.That(game.Platform.OpenedLinks.Count == 0, "A link was opened unasked.");
        }

        void Spoil((string Key, string Value)[] models, string kind, Action<string, string> store)
        {
            foreach (var (key, model) in models)
            {
                store(key, Enumerable.Repeat(model, int.MaxValue).Select(junk.Spoil).First(StaysOnThisMachine));
                tally.Note(kind);
            }
        }
    }

    private static bool StaysOnThisMachine(string value) => value.Split('|').All(
        part => !Uri.TryCreate(part, UriKind.Absolute, out var address) || address.IsFile || address.IsLoopback);

    private static void Draw(TestDevice device)
    {
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        device.Draw(surface.Canvas, new Viewport(54, 96));
    }

    [GeneratedRegex(@"\A[5-9][0-9]{4}(-|\z)")]
    private static partial Regex SoundInvitation();

    [GeneratedRegex(@"\ACredit-[0-9]+\0*-[0-9]+\0*(-|\z)")]
    private static partial Regex SoundGrant();
}
