using System.Net;
using System.Net.Sockets;
using Hearts.Protocol.Accounts;

namespace Hearts.Lab;

/// <summary>Account calls made by hand, with whatever token the caller chooses.</summary>
internal static class AccountHttp
{
    /// <param name="from">Another loopback address to call from, so that the server takes this for another machine.</param>
    public static HttpClient To(Uri server, IPAddress? from = null) => new(From(from))
    {
        BaseAddress = server,
    };

    /// <summary>Connections from another loopback address, or from the usual one.</summary>
    public static SocketsHttpHandler From(IPAddress? from) => new()
    {
        UseProxy = false,
        ConnectCallback = from is null ? null : async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    };

    public static async Task<HttpResponseMessage> Post(this HttpClient http, AccountCall call)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, AccountCall.RoutePrefix + call.Operation);
        request.Content = new ByteArrayContent(call.Body);
        request.Headers.Authorization = new(AccountCall.TokenScheme, call.SessionToken);
        return await http.SendAsync(request);
    }

    /// <exception cref="HttpRequestException">No answer came.</exception>
    public static async Task<TAnswer> Ask<TAnswer>(
        this HttpClient http, IAccountRequest<TAnswer> request, string? token)
    {
        using var response = await http.Post(AccountCall.For(request, token));
        Check.That(response.IsSuccessStatusCode, $"{request} got {response.StatusCode}.");
        return AccountSerializer.Shared.Read<TAnswer>(await response.Content.ReadAsByteArrayAsync());
    }
}
