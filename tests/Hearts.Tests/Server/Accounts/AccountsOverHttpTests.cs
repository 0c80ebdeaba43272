/*
 * Runs the account service as a separate process, or puts a mute listener in its place, and checks
 * what only shows across a real connection. The tests cover data and sessions that outlive a
 * restart, the lock on the data folder, the time limit on calls, the proxy rule and the exit on
 * wrong settings. The tests that start a server process share one scratch folder with it and with
 * the operator's commands, so a later process sees what an earlier one wrote.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hearts.Client;
using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;
using Hearts.Server;
using Microsoft.Extensions.Time.Testing;

namespace Hearts.Tests.Server;

public sealed class AccountsOverHttpTests : IDisposable
{
    /// <summary>
    /// A fixed text, so that the stored files can be searched for it.
    /// </summary>
    private const string Secret = "00112233445566778899AABBCCDDEEFF";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task Writes_keep_their_order_and_outlive_a_killed_server_as_does_the_session()
    {
        AccountSession session;
        using (var server = await ServerProcess.Start(folder.Path))
        {
            // Callbacks run at once on the calling thread, as there is no game loop here to hand
            // them to.
            using var link = new NetworkLink(Task.FromResult(server.Address), callback => callback());
            session = await link.Accounts.Ask(new DeviceLogin(Secret, "test", LoginParts.All));

            // Five queued at a time, as each is given up ten seconds after it was asked: a server process just started
            // on a machine that is busy writing took longer than that over ten writes.
            foreach (var values in Enumerable.Range(1, 50).Chunk(5))
            {
                await Task.WhenAll(
                    values.Select(value => link.Accounts.Ask(new StatisticsUpdate([new("Credit", value)]))));
            }

            // The operator's command is a process of its own that writes to the folder while the
            // server has it open. Its MMR must be there after the restart, next to the player's
            // Credit.
            var granted =
                await ServerProcess.Run("stat", "set", session.AccountId, "MMR", "600", "--DataDir", folder.Path);
            Assert.Equal(0, granted.ExitCode);

            using var http = new HttpClient(RemoteOnlyProxy.NewHandler()) { BaseAddress = server.Address };
            var oversized = await http.PostAsync("/accounts/DeviceLogin", new ByteArrayContent(new byte[40_000]));
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, oversized.StatusCode);
        }

        // Read after the server's block has ended. Latin-1 turns each byte into one character, so
        // binary files can be searched for ASCII text without decoding errors.
        var stored = string.Concat(
            Directory.GetFiles(folder.Path).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.DoesNotContain(Secret, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(session.SessionToken, stored, StringComparison.Ordinal);

        using var restarted = await ServerProcess.Start(folder.Path);
        using var transport = new HttpAccountTransport(Task.FromResult(restarted.Address), TimeProvider.System);
        // Uses the token from before the restart without a new login, so the session itself must
        // have been stored.
        var reply = await DirectCalls.SendAgainIfUnanswered(
            transport, AccountCall.For(new StatisticsQuery(), session.SessionToken));
        var statistics = AccountSerializer.Shared.Read<NamedStatistic[]>(reply.Body);
        // The values 1 to 50 were written to the same statistic, so 50 is left only if the last
        // one asked was also the last one stored.
        Assert.Equal([new("Credit", 50), new("MMR", 600)], statistics);
    }

    [Fact]
    public async Task A_second_server_on_a_held_folder_exits_in_one_line_while_the_operators_commands_still_work()
    {
        using var first = await ServerProcess.Start(folder.Path);

        // Any free port is asked for, so that the folder is the only thing the two servers can
        // clash over.
        var (exitCode, printed) =
            await ServerProcess.Run("--DataDir", folder.Path, "--Urls", HeartsServer.AnyLoopbackPort);
        Assert.Equal(1, exitCode);
        Assert.Contains($"Another server is using the data folder {folder.Path}.", Assert.Single(printed.Split('\n')));

        Assert.Equal(0, (await ServerProcess.Run("title", "show", "--DataDir", folder.Path)).ExitCode);
    }

    [Fact]
    public async Task Calls_to_a_silent_server_all_fail_ten_seconds_after_they_were_made()
    {
        // Port 0 lets the system choose a free one. The listener takes connections but never
        // answers.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var clock = new FakeTimeProvider();
        var address = Task.FromResult(new Uri($"http://{silent.LocalEndpoint}"));
        using var transport = new HttpAccountTransport(address, clock);
        var query = AccountCall.For(new FriendsQuery(), null);
        var calls = Enumerable.Range(0, 3).Select(_ => DirectCalls.Send(transport, query)).ToList();
        // Waits until a connection has really been made, and holds it open, so that the calls end
        // by the clock and not by a refused or closed connection.
        using var accepted = await silent.AcceptSocketAsync();

        // The fake clock stops just short of the limit, at 9.9 seconds, and then reaches 10.0. All
        // three calls must end together: one that waits behind another gets no fresh ten seconds.
        clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.DoesNotContain(calls, call => call.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.All(await Task.WhenAll(calls), Assert.Null);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5080/accounts/DeviceLogin", true)]
    [InlineData("ws://localhost:5080/rooms", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("http://example.org:5080", false)]
    public void A_proxy_is_kept_out_of_calls_to_this_machine(string address, bool isDirect)
    {
        var proxy = new RemoteOnlyProxy(new WebProxy("http://proxy.example.org"));
        // Both members of the proxy interface must agree, as a caller may ask either: a bypassed
        // address has a null proxy.
        Assert.Equal(isDirect, proxy.IsBypassed(new Uri(address)));
        Assert.Equal(isDirect, proxy.GetProxy(new Uri(address)) is null);
    }

    [Theory]
    [InlineData("--Urls", "nonsense")]
    [InlineData("--DataDir", "")]
    [InlineData("--Port", "80")]
    public async Task A_wrong_setting_gives_one_line_and_a_failure(string setting, string value)
    {
        var (exitCode, printed) = await ServerProcess.Run("--DataDir", folder.Path, setting, value);
        Assert.Equal(1, exitCode);
        // One line means that the operator sees a message and not a stack trace.
        Assert.Single(printed.Split('\n'));
    }
}
