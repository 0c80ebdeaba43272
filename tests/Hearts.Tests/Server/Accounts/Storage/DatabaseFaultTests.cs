/*
 * Runs a real server process on a 4 MB disk through one long scenario in which each stage builds
 * on the last. Logins with new secrets open accounts, first with room, then on a full disk, then
 * with room again, and two lists keep each status and the secrets answered OK. Once that server
 * has stopped, its log is checked against the statuses, and a second server must still know the
 * acknowledged secrets. The disk then turns read-only for a failed start and a last check of the
 * file.
 */
using System.Net;
using Hearts.Client;
using Hearts.Client.Accounts;
using Hearts.Protocol;
using Hearts.Protocol.Accounts;
using Hearts.Server;
using Hearts.Server.Accounts;
using Microsoft.Data.Sqlite;

namespace Hearts.Tests.Server;

/// <summary>The server on a file system of its own, which fills up or turns read-only while it runs.</summary>
public sealed class DatabaseFaultTests
{
    [SmallDiskFact]
    public async Task Calls_on_a_full_disk_are_turned_away_whole_and_told_once_and_all_acknowledged_stays()
    {
        using var disk = new SmallDisk(megabytes: 4);
        var data = Path.Combine(disk.Path, "Hearts");
        List<string> acknowledged = [];
        List<HttpStatusCode> statuses = [];
        IReadOnlyCollection<string> log;
        using (var server = await ServerProcess.Start(data, ServerProcess.Unlimited))
        {
            using var transport = new HttpAccountTransport(Task.FromResult(server.Address), TimeProvider.System);
            using var http = new HttpClient(RemoteOnlyProxy.NewHandler()) { BaseAddress = server.Address };
            async Task OpenAccounts(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    // Statuses grow with each call and the acknowledged never shrink, so no number
                    // comes twice: successes give 0, 2, 4 and so on, and the first call on the
                    // full disk gets 40. A repeated secret would find its old account instead of
                    // writing a new one.
                    var secret = $"device {acknowledged.Count + statuses.Count}";
                    var reply = await LogIn(transport, secret);
                    statuses.Add(reply.Status);
                    if (reply.Status == HttpStatusCode.OK)
                    {
                        acknowledged.Add(secret);
                    }
                    else
                    {
                        var error = AccountSerializer.Shared.Read<AccountError>(reply.Body);
                        Assert.Equal(AccountErrorKind.ServerFault, error.Kind);
                    }
                }
            }

            async Task<(HttpStatusCode, string)> Ping()
            {
                using var answer = await http.GetAsync(Health.Route);
                return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
            }

            await OpenAccounts(20);
            Assert.Equal(20, acknowledged.Count);

            disk.Fill();
            // Some of these may still succeed, so the test fixes no number here; those that do
            // join the accounts that must outlive the restart.
            await OpenAccounts(200);
            Assert.Equal((HttpStatusCode.ServiceUnavailable, "accounts.db: the disk is full"), await Ping());
            var (refused, said) =
                await ServerProcess.Run("title", "set", "AdminMessage", "1-Hello", "--DataDir", data);
            Assert.Equal((1, "accounts.db can't be used: the disk is full."), (refused, said));
            disk.MakeRoom();
            // Asked before any new login, so health must show the recovery without an account call
            // succeeding first.
            Assert.Equal(HttpStatusCode.NoContent, (await Ping()).Item1);

            var before = acknowledged.Count;
            await OpenAccounts(20);
            Assert.Equal(before + 20, acknowledged.Count);
            log = server.Log;
        }

        Assert.All(statuses, status => Assert.True(status is HttpStatusCode.OK or HttpStatusCode.ServiceUnavailable));
        var turnedAway = statuses.Count(status => status == HttpStatusCode.ServiceUnavailable);
        // The first and last 20 logins were all acknowledged, which leaves only the 200 in between
        // to be refused.
        Assert.InRange(turnedAway, 1, 200);
        // A line that starts with "at " is a frame of a .NET stack trace.
        Assert.DoesNotContain(log, line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        var told = log.Where(line => line.Contains(AccountDatabase.FileName, StringComparison.Ordinal));
        // Exactly two lines may name the file, in this order. The one call beyond the refused
        // logins matches the health request answered 503.
        Assert.Collection(
            told,
            line => Assert.Contains("can't be used: the disk is full", line),
            line => Assert.Contains($"works again, after {turnedAway + 1} calls", line));

        using (var restarted = await ServerProcess.Start(data))
        {
            using var transport = new HttpAccountTransport(Task.FromResult(restarted.Address), TimeProvider.System);
            foreach (var secret in acknowledged)
            {
                var reply = await LogIn(transport, secret);
                Assert.False(AccountSerializer.Shared.Read<AccountSession>(reply.Body).IsNewAccount, secret);
            }
        }

        disk.SetReadOnly(true);
        var (exitCode, printed) = await ServerProcess.Run("--DataDir", data, "--Urls", HeartsServer.AnyLoopbackPort);
        Assert.Equal(1, exitCode);
        Assert.Contains("read-only", Assert.Single(printed.Split('\n')));

        var file = Path.Combine(data, AccountDatabase.FileName);
        // The disk is still read-only here, and without pooling the file is let go before the disk
        // is disposed.
        using var check = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=false");
        check.Open();
        using var command = check.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", command.ExecuteScalar());
    }

    private static Task<AccountReply> LogIn(HttpAccountTransport transport, string secret) =>
        DirectCalls.SendAgainIfUnanswered(
            transport, AccountCall.For(new DeviceLogin(secret, "test", LoginParts.None), null));
}
