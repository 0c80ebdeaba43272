/*
 * Runs operator commands on a test server and checks both ends of them: values that are set show
 * up in the player's next login until removed, and commands with a bad name, value, target or
 * shape throw a RefusalException. TestAccount plays the player, and server.Operate takes the
 * command word by word and returns its printed output.
 */
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;

namespace Hearts.Tests.Server;

public sealed class OperatorTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void What_is_set_reaches_the_next_login_until_it_is_removed()
    {
        var ava = new TestAccount(server, "ava");
        // The address starts with a terminal escape character, which the output of "show" must not
        // pass on.
        ava.Ask(new ContactEmailUpdate("\u001b[2Java@example.org"));
        var id = ava.Id;
        server.Operate("title", "set", "StoreUpdate", "Force-1.2.4");
        server.Operate("stat", "set", id, "ForceStats", "7");

        // The same name leads to the same account, so this is a further login of the one whose id
        // the commands used.
        var login = new TestAccount(server, "ava").Login;
        Assert.Equal("Force-1.2.4", login.TitleData!["StoreUpdate"]);
        Assert.Equal(7, Assert.Single(login.Statistics!).Value);
        Assert.Contains("\"ForceStats\": 7", server.Operate("show", id));
        Assert.DoesNotContain('\u001b', server.Operate("show", id));

        server.Operate("title", "remove", "StoreUpdate");
        server.Operate("stat", "remove", id, "ForceStats");
        login = new TestAccount(server, "ava").Login;
        Assert.DoesNotContain("StoreUpdate", login.TitleData!);
        Assert.Empty(login.Statistics!);
    }

    [Theory]
    [InlineData("title set Granted Credit-many-1")]
    [InlineData("title set Granted Gold-5-1")]
    [InlineData("title set StoreUpdate Force-v2")]
    [InlineData("title set AdminMessage 1-cut-short")]
    [InlineData("title set LarkspurSelfPromotionUrl file:///etc/passwd")]
    [InlineData("title set Grantd Credit-5-1")]
    [InlineData("title remove AdminMessage")]
    [InlineData("user set ID Ban 2040-01-01-Cheating")]
    [InlineData("user set ID MiscSts 1-2-3")]
    [InlineData("user set 0000000000000000 Granted Credit-5-1")]
    [InlineData("stat set ID MMR high")]
    [InlineData("stat set ID")]
    public void A_command_that_the_game_could_not_follow_is_refused(string command)
    {
        // ID becomes the id of an existing account, so those rows are refused for what follows it
        // and not for an unknown user; the row of zeros keeps its own id. Splitting at spaces
        // makes "stat set ID MMR high" five arguments.
        var id = new TestAccount(server, "ava").Id;
        Assert.Throws<RefusalException>(() => server.Operate(command.Replace("ID", id).Split(' ')));
    }
}
