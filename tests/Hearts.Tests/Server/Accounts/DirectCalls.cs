using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;

namespace Hearts.Tests.Server;

/// <summary>Account calls straight over HTTP, as the game's transport makes them.</summary>
internal static class DirectCalls
{
    private const int Tries = 5;

    /// <summary>The reply, or null when the server left the call unanswered past the client's patience.</summary>
    public static Task<AccountReply?> Send(HttpAccountTransport transport, AccountCall call)
    {
        var reply = new TaskCompletionSource<AccountReply?>(TaskCreationOptions.RunContinuationsAsynchronously);
        transport.Send(call, reply.SetResult);
        return reply.Task;
    }

    /// <summary>
    /// Makes a call that may be made twice, such as a login with the same secret or a query, again when the server
    /// left it unanswered past the client's patience, as a machine busy with other work may.
    /// </summary>
    public static async Task<AccountReply> SendAgainIfUnanswered(HttpAccountTransport transport, AccountCall call)
    {
        for (var tried = 1; ; tried++)
        {
            if (await Send(transport, call) is { } reply)
            {
                return reply;
            }

            Assert.True(tried < Tries, $"{call.Operation} went unanswered {Tries} times.");
        }
    }
}
