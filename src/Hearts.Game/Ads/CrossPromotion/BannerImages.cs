using Hearts.Client;

namespace Hearts.Game.Ads;

/// <summary>Fetches banner images. Their addresses come from a server, so nothing about them is trusted.</summary>
public static class BannerImages
{
    public const int MostBytes = 4 << 20;
    public const int LongestSide = 4096;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>A routine that ends by handing over the image, or null if there is none to be had.</summary>
    public static IEnumerator<Wait> Download(string? link, Action<Sprite?> done)
    {
        var download = Task.Run(() => Fetch(link));
        do
        {
            yield return Wait.NextFrame;
        }
        while (!download.IsCompleted);

        done(download.Result);
    }

    /// <summary>Opens a banner's link if it is a web address; a banner has no business with mail or files.</summary>
    public static void Open(string? link)
    {
        if (LinkOpener.IsWebAddress(link, out _))
        {
            Links.Open(link);
        }
    }

    private static async Task<Sprite?> Fetch(string? link)
    {
        if (!LinkOpener.IsWebAddress(link, out var address))
        {
            return null;
        }

        try
        {
            using var http = new HttpClient(RemoteOnlyProxy.NewHandler());
            (http.Timeout, http.MaxResponseContentBufferSize) = (Patience, MostBytes);
            return Decode(await http.GetByteArrayAsync(address));
        }
        catch (Exception)
        {
            // The site decides how it fails, down to redirecting to an address that isn't one.
            return null;
        }
    }

    private static Sprite? Decode(byte[] bytes)
    {
        // The header is checked first, since a small file can unpack to an enormous picture.
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide })
        {
            return null;
        }

        using var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        var image = SKImage.FromBitmap(bitmap);
        var whole = Painter.Around(new Vector2(image.Width, image.Height));
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new Sprite(image.Width, image.Height, painter => painter.Canvas.DrawImage(image, whole, smooth));
    }
}
