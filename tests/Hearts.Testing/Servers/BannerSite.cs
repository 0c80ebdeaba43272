/*
 * Gives tests real HTTP downloads of banner files. The constructor maps each file name to a
 * handler and starts listening, so the indexer yields working addresses as soon as it returns.
 * Handlers build their bytes anew for each request, while AwaitDownloads steps the device on the
 * caller's thread until the results show.
 */
using Hearts.Engine.Drawing;
using Hearts.Game.Ads;
using Hearts.Game.Art;
using Hearts.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Hearts.Testing;

/// <summary>A web site on a loopback port that serves banner images, sound and unsound.</summary>
public sealed class BannerSite : IDisposable
{
    private readonly WebApplication site;

    public BannerSite()
    {
        var builder = WebApplication.CreateSlimBuilder(
            ["--Urls", HeartsServer.AnyLoopbackPort, "--hostBuilder:reloadConfigOnChange=false"]);
        builder.Logging.ClearProviders();
        site = builder.Build();
        Serve("interstitial.png", () => Png(1080, 1920));
        Serve("standard.png", () => Png(1080, 256));
        Serve("text.png", () => "not a picture"u8.ToArray());
        // Without its last 2000 bytes the file still begins as a 400 by 400 PNG, but its data ends
        // early.
        Serve("truncated.png", () => Png(400, 400)[..^2000]);
        Serve("wide.png", () => Png(BannerImages.LongestSide + 1, 8));
        // The zeros alone number MostBytes, so the small picture before them takes the whole over
        // that size.
        Serve("heavy.png", () => [.. Png(8, 8), .. new byte[BannerImages.MostBytes]]);
        site.MapGet("elsewhere.png", () => Results.Redirect("file:///etc/passwd"));
        site.Start();
    }

    /// <summary>
    /// The port is chosen at binding, so this holds the real one only after the site has started.
    /// </summary>
    public string Address => site.Urls.First();

    public string this[string file] => $"{Address}/{file}";

    public static byte[] Png(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var painter = new Painter(surface.Canvas);
        using var star = Tilework.Star(Math.Min(width, height) * 0.4f);
        surface.Canvas.Clear(Palette.Teal);
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.DrawPath(star, painter.Fill(Palette.Saffron));
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>Runs frames until the condition holds. Downloads take real time, so game time is no limit.</summary>
    public static void AwaitDownloads(TestDevice device, Func<bool> condition)
    {
        // A frame runs before each check, so even a condition that already holds costs one.
        if (!SpinWait.SpinUntil(StepAndTest, TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("The downloads did not end.");
        }

        bool StepAndTest()
        {
            device.Step();
            return condition();
        }
    }

    public void Dispose()
    {
        site.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)site).Dispose();
    }

    /// <summary>
    /// The type is image/png whatever the bytes are, so only the content gives a bad file away.
    /// </summary>
    private void Serve(string file, Func<byte[]> content) =>
        site.MapGet(file, () => Results.Bytes(content(), "image/png"));
}
