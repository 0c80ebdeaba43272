using System.Net;
using System.Net.Sockets;
using System.Text;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab.Forge;

/// <summary>
/// Spoiled account calls and broken HTTP, against the server program. None may fail there, be served without a token,
/// reveal what is private, or touch another account or what an administrator has set.
/// </summary>
internal sealed class HttpForgery(Uri server, Junk junk) : IDisposable
{
    private const string Private = "confidential";
    private const string Ban = $"12/31/2030 18:00:00-{nameof(Ban)}";

    private readonly HttpClient http = AccountHttp.To(server);

    public static async Task Run(int count, int seed, Tally tally)
    {
        using var folder = new ScratchFolder();
        using var server = await ServerProcess.Start(folder.Path);
        using var forgery = new HttpForgery(server.Address, new Junk(seed));
        var (victim, forger) = (await forgery.LogIn("victim"), await forgery.LogIn("forger"));
        await forgery.Ask(new ContactEmailUpdate($"{Private}@example.org"), victim);
        await forgery.Ask(new UserDataUpdate(new Dictionary<string, string> { ["Diary"] = Private }, false), victim);
        await forgery.Ask(new StatisticsUpdate([new(StatisticNames.Rating, 600)]), victim);
        await Operate("user", "set", victim.AccountId, UserKeys.Message, $"1-{Private}");
        await Operate("user", "set", forger.AccountId, UserKeys.Ban, Ban);
        var before = await Operate("show", victim.AccountId);

        while (tally.Total < count)
        {
            tally.Note(await forgery.SendOne(forger, victim.AccountId));
        }

        DeviceState.RequireSame(before, await Operate("show", victim.AccountId));
        Check.That(server.LoggedError is null, $"The server logged {server.LoggedError}");
        var after = await forgery.LogIn("forger");
        Check.That(
            after.UserData!.Where(data => UserKeys.Administrative.Contains(data.Key)).ToList() is [{ Value.Value: Ban }]
                && after.Statistics!.All(statistic => statistic.Name != StatisticNames.ForceMarker),
            "The forger changed what only an administrator may.");

        async Task<string> Operate(params string[] words)
        {
            var (exitCode, printed) = await ServerProcess.Run([.. words, "--DataDir", folder.Path]);
            Check.That(exitCode == 0, printed);
            return printed;
        }
    }

    public void Dispose() => http.Dispose();

    private Task<AccountSession> LogIn(string secret) => Ask(new DeviceLogin(secret, "Lab", LoginParts.All), null);

    private Task<TAnswer> Ask<TAnswer>(IAccountRequest<TAnswer> request, AccountSession? session) =>
        http.Ask(request, session?.SessionToken);

    private async Task<string> SendOne(AccountSession forger, string victim)
    {
        var call = Model(junk.OneIn(4) ? forger.AccountId : victim);
        var body = junk.Random.Range(0, 20) switch
        {
            0 => junk.Bytes(),
            1 => [.. call.Body, .. Enumerable.Repeat((byte)' ', AccountCall.MaxBodyBytes)],
            < 8 => call.Body,
            _ => Encoding.UTF8.GetBytes(junk.SpoilJson(Encoding.UTF8.GetString(call.Body))),
        };
        var token = junk.OneIn(5) ? junk.Random.Pick([null, victim, forger.SessionToken[1..]]) : forger.SessionToken;
        call = new AccountCall(junk.OneIn(20) ? Model(victim).Operation : call.Operation, token, body);
        if (junk.OneIn(5))
        {
            await SendBroken(call);
            return "broken";
        }

        using var response = await http.Post(call);
        var (status, answer) = (response.StatusCode, await response.Content.ReadAsStringAsync());
        var what = $"{call.Operation} {Encoding.UTF8.GetString(body).Trim()} got {status} {answer}";
        var mayBeServed = token == forger.SessionToken || call.Operation == nameof(DeviceLogin);
        Check.That(status == HttpStatusCode.OK ? mayBeServed : (int)status / 100 == 4, what);
        Check.That(!answer.Contains(Private, StringComparison.Ordinal), what);
        return ((int)status).ToText();
    }

    private AccountCall Model(string account)
    {
        var key = junk.Random.Pick([.. UserKeys.Administrative.Order(StringComparer.Ordinal), "Avatars", "Diary"]);
        var name = junk.Random.Pick([.. StatisticNames.All.Order(StringComparer.Ordinal)]);
        object[] requests =
        [
            new DeviceLogin(account, "Lab", LoginParts.All), new StatisticsQuery(), new FriendsQuery(),
            new StatisticsUpdate([new(name, 1)]), new UserDataRemoval([key]), new PublicDataQuery(account),
            new UserDataUpdate(new Dictionary<string, string> { [junk.Spoil(key)] = "1" }, true),
            new ProfileQuery(account), new DisplayNameUpdate("Forged"), new ContactEmailUpdate("a@b.c"),
            new TopBoardQuery(name, 10), new AroundBoardQuery(name, account, 10), new FriendAddition(account),
            new FriendRemoval(account), new BalanceChange("Coins", 1),
        ];
        var request = junk.Random.Pick(requests);
        return new(AccountCall.OperationOf(request.GetType()), null, AccountSerializer.Shared.Write(request));
    }

    private async Task SendBroken(AccountCall call)
    {
        string[] lines =
        [
            $"POST {AccountCall.RoutePrefix}{call.Operation} HTTP/1.1", "Host: localhost",
            $"Authorization: {AccountCall.TokenScheme} {call.SessionToken}",
            junk.OneIn(3) ? "Transfer-Encoding: chunked" : $"Content-Length: {call.Body.Length}",
        ];
        var spoiled = junk.Random.Range(0, lines.Length);
        lines[spoiled] = junk.Spoil(lines[spoiled]);
        var head = junk.OneIn(10) ? junk.Bytes() : Encoding.UTF8.GetBytes(string.Join("\r\n", [.. lines, "", ""]));

        using var client = new TcpClient();
        await client.ConnectAsync(server.Host, server.Port);
        try
        {
            using var reader = new StreamReader(client.GetStream());
            await reader.BaseStream.WriteAsync((byte[])[.. head, .. call.Body]);

            // The server rightly waits for the rest of a request that was cut short, and is then hung up on.
            var status = await reader.ReadLineAsync().WaitAsync(TimeSpan.FromMilliseconds(100));
            Check.That(status?.Contains(" 500 ", StringComparison.Ordinal) != true, $"{lines[spoiled]} got {status}");
        }
        catch (Exception failure) when (failure is IOException or TimeoutException)
        {
            // Hanging up is a fair answer too.
        }
    }
}
