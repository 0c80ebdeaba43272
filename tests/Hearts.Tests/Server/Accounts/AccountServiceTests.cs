/*
 * Drives the account service in process, without HTTP, and checks what it stores, whom it lets act
 * and what it refuses. TestAccount logs in with a device secret and sends typed requests; a second
 * TestAccount with the same secret is a new login to the same account, which is how the tests read
 * back what was stored. Operate runs an operator's command against the same server. Where the
 * status or a malformed body matters, a test hands an AccountCall straight to Answer.
 */
using System.Net;
using System.Text;
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;

namespace Hearts.Tests.Server;

public sealed class AccountServiceTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test and each row of a theory,
    /// so accounts never carry over from one to another.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_device_gets_an_empty_account_and_finds_it_again()
    {
        var first = new TestAccount(server, "ava");
        Assert.True(first.Login.IsNewAccount);
        Assert.Matches("^[0-9A-F]{16}$", first.Id);
        Assert.Empty(first.Login.Statistics!);
        Assert.Empty(first.Login.UserData!);
        Assert.Equal(new Dictionary<string, string> { ["BannerPriority"] = "Primary" }, first.Login.TitleData);

        // The second value replaces the first although it is lower: Credit ends at 400, not at 900
        // or 1300.
        first.With("Credit", 900).With("Credit", 400).Named("آوا");
        first.Ask(Data(("Avatars", "1"), ("Titles", "2")));
        // Only Avatars is sent again. Titles must keep its 2, so an update merges by key and does
        // not replace the whole set.
        first.Ask(Data(("Avatars", "1-4")));

        var again = new TestAccount(server, "ava").Login;
        Assert.Equal((first.Id, false, "آوا"), (again.AccountId, again.IsNewAccount, again.Profile!.DisplayName));
        Assert.Equal([new NamedStatistic("Credit", 400)], again.Statistics);
        Assert.Equal(["1-4", "2"], again.UserData!.Values.Select(entry => entry.Value));
        Assert.NotEqual(first.Id, new TestAccount(server, "bijan").Id);
    }

    [Fact]
    public void Only_a_token_from_a_login_acts_for_an_account()
    {
        var (ava, bijan) = (new TestAccount(server, "ava"), new TestAccount(server, "bijan"));
        Assert.Equal(ava.Id, server.Accounts.AccountOf(ava.Login.SessionToken));

        // The last forgery puts ava's id in place of the first sixteen characters of bijan's live
        // token, so neither a known id nor the tail of a real token is enough.
        foreach (var forged in new[] { null, "", ava.Id, ava.Id + bijan.Login.SessionToken[ava.Id.Length..] })
        {
            Assert.Null(server.Accounts.AccountOf(forged));
            var reply = server.Accounts.Answer(AccountCall.For(new DisplayNameUpdate("x"), forged));
            Assert.Equal(HttpStatusCode.Unauthorized, reply.Status);
        }
    }

    [Fact]
    public void A_token_ends_with_the_sixteenth_later_login_of_its_account_though_it_was_held_in_memory()
    {
        var first = new TestAccount(server, "ava").Login.SessionToken;
        // Makes sure that the token is held in memory before the later logins, so that the test
        // covers a held token and not just one looked up afresh.
        Assert.True(server.Accounts.IsKnownSession(first));
        var later = Enumerable.Range(0, SessionTable.KeptPerAccount)
            .Select(_ => new TestAccount(server, "ava").Login.SessionToken)
            .ToList();

        // The first token is now one login older than the KeptPerAccount latest ones, so it alone
        // has ended. The tokens of all the later logins must still be live.
        Assert.False(server.Accounts.IsKnownSession(first));
        Assert.Null(server.Accounts.AccountOf(first));
        Assert.Equal(
            HttpStatusCode.Unauthorized, server.Accounts.Answer(AccountCall.For(new StatisticsQuery(), first)).Status);
        Assert.All(later, token => Assert.True(server.Accounts.IsKnownSession(token)));
    }

    [Fact]
    public void Forgetting_what_is_held_at_the_bound_makes_no_ended_token_live_again()
    {
        var live = new LiveAccounts();
        var ava = new AccountId(1);
        // The second number in a session is its login's place in the account's order. A login that
        // is KeptPerAccount places later ends the first one.
        live.Remember("ended", new Session(ava, 1));
        live.Remember("latest", new Session(ava, 1 + SessionTable.KeptPerAccount));
        // Adds MostKept further accounts to ava's, which takes the table past its bound. If making
        // room dropped only the later of ava's sessions, nothing would show that the earlier one
        // had ended, and it would be taken as live again.
        for (var other = 2; other <= LiveAccounts.MostKept + 1; other++)
        {
            live.Remember($"{other}", new Session(new AccountId(other), 1));
        }

        Assert.Null(live.Known("ended"));
        Assert.NotNull(live.Known($"{LiveAccounts.MostKept + 1}"));
    }

    [Fact]
    public void Hellos_whose_tokens_are_not_live_spend_their_addresses_allowance_before_the_database_is_read()
    {
        var ava = new TestAccount(server, "ava");
        // A second service over the same database stands for a restart: the stored sessions are
        // there, but none is held in memory yet, so ava's true token has to be looked up once.
        var restarted = new AccountService(server.Database, AccountLimits.Default with { CallsPerMinute = 3 });
        foreach (var forged in new[] { "a", "b", "c" })
        {
            // Three wrong tokens of the right length spend the whole allowance of three for this
            // address.
            Assert.Null(restarted.AccountOf(new string(forged[0], ava.Login.SessionToken.Length), "10.0.0.1"));
        }

        // The true token is not read for the address that has spent its allowance, and is for any other; once it is
        // live, it costs no allowance anywhere.
        Assert.Null(restarted.AccountOf(ava.Login.SessionToken, "10.0.0.1"));
        Assert.Equal(ava.Id, restarted.AccountOf(ava.Login.SessionToken, "10.0.0.2"));
        Assert.Equal(ava.Id, restarted.AccountOf(ava.Login.SessionToken, "10.0.0.1"));
    }

    [Theory]
    [InlineData("Ban", "01/01/2040 00:00:00-Cheating")]
    [InlineData("Granted", "Credit-5-1")]
    [InlineData("ClientMessage", "1-Hello")]
    [InlineData("SpecialPerson", "yes")]
    [InlineData("MiscSts", "1-2-3-4-5-6-7-8-9-10-11-12-13-14-15-16")]
    [InlineData("Email", "ava@example.org")]
    public void Administrative_keys_are_out_of_the_players_hands(string key, string value)
    {
        var ava = new TestAccount(server, "ava");
        // Set as an operator, since the player's own update of the same key is refused below.
        server.Operate("user", "set", ava.Id, key, value);

        // The update pairs an allowed key with the administrative one. It must fail as a whole:
        // the two checks that follow find neither a public Avatars entry nor a second entry in the
        // account.
        Assert.Equal(AccountErrorKind.Forbidden, ava.Refusal(Data(("Avatars", "1"), (key, "x"))));
        Assert.Empty(new TestAccount(server, "bijan").Ask(new PublicDataQuery(ava.Id)));
        Assert.Equal(value, Assert.Single(new TestAccount(server, "ava").Login.UserData!).Value.Value);

        // Granted is the one key here that players may remove themselves, though they may not
        // write it. For it the refusal is null and the key is gone afterwards; the others stay.
        var mayRemove = key == "Granted";
        Assert.Equal(mayRemove ? null : AccountErrorKind.Forbidden, ava.Refusal(new UserDataRemoval([key])));
        Assert.Equal(!mayRemove, new TestAccount(server, "ava").Login.UserData!.ContainsKey(key));
    }

    [Fact]
    public void Others_see_public_data_and_the_name_but_not_the_address()
    {
        var (ava, bijan) = (new TestAccount(server, "ava").Named("Ava"), new TestAccount(server, "bijan"));
        ava.Ask(new ContactEmailUpdate("ava@example.org"));
        ava.Ask(Data(("PushId", "7")));
        // Data marks its values as public, so the private entry has to override that.
        ava.Ask(Data(("Diary", "secret")) with { IsPublic = false });

        Assert.Equal(["PushId"], bijan.Ask(new PublicDataQuery(ava.Id)).Keys);
        // The same query gives the address to the account itself, and null in its place to others.
        Assert.Equal(new AccountProfile(ava.Id, "Ava", null), bijan.Ask(new ProfileQuery(ava.Id)));
        Assert.Equal("ava@example.org", ava.Ask(new ProfileQuery(ava.Id)).ContactEmail);
    }

    [Fact]
    public void Friendship_is_one_way_and_needs_another_real_account()
    {
        var (ava, bijan) = (new TestAccount(server, "ava"), new TestAccount(server, "bijan").Named("Bijan"));
        // The id is taken in lower case and with white space around it, but is stored and returned
        // in its own form.
        ava.Ask(new FriendAddition($" {bijan.Id.ToLowerInvariant()}\n"));

        Assert.Equal([new FriendEntry(bijan.Id, "Bijan")], ava.Ask(new FriendsQuery()));
        Assert.Empty(bijan.Ask(new FriendsQuery()));
        // In order: oneself, a friend already added, an empty id, a well-formed id without an
        // account, and text that is no id at all.
        Assert.All(
            [ava.Id, bijan.Id, "", "0123456789ABCDEF", "' OR 1=1 --"],
            id => Assert.NotNull(ava.Refusal(new FriendAddition(id))));

        ava.Ask(new FriendRemoval(bijan.Id));
        Assert.Empty(ava.Ask(new FriendsQuery()));
        Assert.Equal(AccountErrorKind.NotFound, ava.Refusal(new FriendRemoval(bijan.Id)));
    }

    /// <summary>
    /// Several rows put a good entry before the bad one, such as MMR 1 before ForceStats or before
    /// null. They fail if entries are written one by one until the first error. The rows for names
    /// cover characters that draw nothing, turn the direction of the text or break the line.
    /// </summary>
    [Theory]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"MMR","value":1},{"name":"ForceStats","value":1}]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"MMR","value":1},null]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"MMR","value":99999999999}]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"Luck","value":1}]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"MMR","value":1},{"name":"MMR","value":-1}]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"Online_GameWon","value":-1}]}""")]
    [InlineData("StatisticsUpdate", """{"statistics":[{"name":"WeeklyWins","value":-2147483648}]}""")]
    [InlineData("StatisticsUpdate", "{}")]
    [InlineData("UserDataUpdate", """{"values":{"Avatars":"1","Titles":null},"isPublic":true}""")]
    [InlineData("UserDataUpdate", """{"values":{"Ban\u0000":"1"},"isPublic":true}""")]
    [InlineData("UserDataRemoval", """{"keys":[null]}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\ud800"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"over\nother\nrows"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u202Eاراس"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"Ava\u2067 \u2069"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"Ava\u2028Bijan"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"Ava\u2029"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"A\u200Bva"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\uFEFFAva"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":" \u00A0\u3000"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u200C\u200F"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"A\u2060va"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"Ava\u180E"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u3164"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u115F\u115F"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"A\u00ADva"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"Ava\uDB40\uDC41"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u2800\u2800"}""")]
    [InlineData("DisplayNameUpdate", """{"displayName":"\u0301\u064B"}""")]
    [InlineData("DisplayNameUpdate", "null")]
    [InlineData("DisplayNameUpdate", "")]
    [InlineData("TopBoardQuery", """{"statistic":"MMR","maxRows":-1}""")]
    [InlineData("DeviceLogin", """{"deviceSecret":"","deviceModel":"","parts":0}""")]
    [InlineData("ScriptCall", """{"name":"x","argumentsJson":null}""")]
    public void A_bad_request_is_refused_and_changes_nothing(string operation, string body)
    {
        var ava = new TestAccount(server, "ava");
        var before = server.Operate("show", ava.Id);

        // Built from raw bytes, because a typed request could not carry a missing field, a null
        // entry or a number such as 99999999999, which does not fit in 32 bits.
        var call = new AccountCall(operation, ava.Login.SessionToken, Encoding.UTF8.GetBytes(body));

        // Any client error will do, as the rows fail at different stages. A server error would
        // mean that bad input got through to code that did not expect it.
        Assert.InRange((int)server.Accounts.Answer(call).Status, 400, 499);
        Assert.Equal(before, server.Operate("show", ava.Id));
    }

    [Fact]
    public void Values_that_a_game_can_report_are_kept_as_they_come()
    {
        // The joiners and direction marks here are also in the refused names above. What differs
        // is the visible text beside them, so a check that simply bans those characters would
        // break this name.
        var ava = new TestAccount(server, "ava").Named("\u200Fنیما\u200Cجان \u200Dی 👩🏽‍💻🇮🇷 ❤️ 🏴󠁧󠁢󠁳󠁣󠁴󠁿");
        // Zero and a negative Credit are legal, although other statistics refuse values below
        // zero.
        ava.Ask(new StatisticsUpdate([new("MMR", 0), new("Credit", -20), new("CurrentLevel", 0), new("WeeklyWins", 3)]));

        var again = new TestAccount(server, "ava").Login;
        Assert.Equal("\u200Fنیما\u200Cجان \u200Dی 👩🏽‍💻🇮🇷 ❤️ 🏴󠁧󠁢󠁳󠁣󠁴󠁿", again.Profile!.DisplayName);
        // The statistics come back in the order of their names, not in the order in which they
        // were sent.
        Assert.Equal(
            [new("Credit", -20), new("CurrentLevel", 0), new("MMR", 0), new NamedStatistic("WeeklyWins", 3)],
            again.Statistics);
    }

    private const string BlackFlag = "\U0001F3F4";
    /// <summary>
    /// Closes a run of tag characters. Tags moves each ASCII letter up by 0xE0000, so g, 0x67,
    /// becomes U+E0067; a flag is the black flag, its code in such letters and then this character.
    /// </summary>
    private const string CancelTag = "\U000E007F";

    /// <summary>Names with a black flag, and whether a display name may be one: only a flag's code may follow it.</summary>
    public static TheoryData<string, bool> FlagNames => new()
    {
        { BlackFlag + Tags("gbeng") + CancelTag, true },
        { "Ava " + BlackFlag + Tags("gbsct") + CancelTag, true },
        { BlackFlag + Tags("gbwls") + CancelTag + " سارا", true },
        { "Ava " + BlackFlag, true },
        { BlackFlag + BlackFlag + Tags("gbeng") + CancelTag, true },
        { "Ava " + BlackFlag + Tags("secret words"), false },
        { "Ava " + BlackFlag + Tags("secret words") + CancelTag, false },
        { BlackFlag + Tags("gbeng") + CancelTag + Tags("secret") + CancelTag, false },
        { BlackFlag + Tags("gbeng") + CancelTag + CancelTag, false },
        { BlackFlag + Tags("gbeng") + " Ava", false },
        { BlackFlag + Tags("gbeng"), false },
        { BlackFlag + Tags("gbengland") + CancelTag, false },
        { BlackFlag + Tags("GBENG") + CancelTag, false },
        { BlackFlag + CancelTag, false },
    };

    /// <summary>
    /// The codes for gbeng, gbsct and gbwls are taken only when complete, in lower case, closed by
    /// the cancel tag and followed by no further tags. Anything else would let a name carry text
    /// that nobody sees.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlagNames))]
    public void A_black_flag_is_followed_by_nothing_hidden(string name, bool isTaken)
    {
        var ava = new TestAccount(server, "ava");

        var reply = server.Accounts.Answer(AccountCall.For(new DisplayNameUpdate(name), ava.Login.SessionToken));

        Assert.Equal(isTaken ? HttpStatusCode.OK : HttpStatusCode.BadRequest, reply.Status);
        // A taken name comes back character for character. A refused one leaves the new account
        // without a name, hence null.
        Assert.Equal(isTaken ? name : null, new TestAccount(server, "ava").Login.Profile!.DisplayName);
    }

    /// <summary>The same letters in the tag block, which draws nothing.</summary>
    private static string Tags(string letters) =>
        string.Concat(letters.Select(letter => char.ConvertFromUtf32(0xE0000 + letter)));

    /// <summary>
    /// Builds a public update. A key given twice throws here, before any request is made.
    /// </summary>
    private static UserDataUpdate Data(params (string, string)[] values) => new(values.ToDictionary(), IsPublic: true);
}
