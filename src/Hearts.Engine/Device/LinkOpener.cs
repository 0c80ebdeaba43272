using System.Diagnostics.CodeAnalysis;

namespace Hearts.Engine;

/// <summary>
/// The one way to open a link. Addresses may come from a server, so only web and mail ones are taken.
/// </summary>
public sealed class LinkOpener(IPlatform platform)
{
    /// <summary>Raised when an address opens nothing.</summary>
    public event Action? Refused;

    /// <summary>Whether the text is an absolute http or https address.</summary>
    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>
    /// Opens an absolute http, https or mailto address; anything else, an empty one too, opens nothing.
    /// </summary>
    public void Open(string? text)
    {
        if (IsWebAddress(text, out var page))
        {
            platform.OpenLink(page.AbsoluteUri);
        }
        else if (Uri.TryCreate(text, UriKind.Absolute, out var mail) && mail is { Scheme: "mailto", Host.Length: > 0 })
        {
            platform.OpenLink(mail.AbsoluteUri);
        }
        else
        {
            Refused?.Invoke();
        }
    }
}
