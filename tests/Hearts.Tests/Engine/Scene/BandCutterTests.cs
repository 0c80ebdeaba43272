using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class BandCutterTests
{
    private const int Height = 1000;

    [Fact]
    public void A_small_damage_is_painted_in_one_piece_around_all_of_it()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };

        var bands = cutter.Cut([SKRectI.Create(10, 20, 50, 50), SKRectI.Create(300, 600, 40, 40)], Height);

        Assert.Equal([new SKRectI(10, 20, 340, 640)], bands);
    }

    [Fact]
    public void Bands_follow_one_another_over_the_damage_and_share_its_pixels_alike()
    {
        var cutter = new BandCutter { LeastBandPixels = 1_000 };
        SKRectI[] damage = [SKRectI.Create(0, 100, 400, 200), SKRectI.Create(100, 500, 100, 400)];

        var bands = cutter.Cut(damage, Height);

        Assert.InRange(bands.Count, 2, 8);
        Assert.Equal(100, bands[0].Top);
        Assert.Equal(900, bands[^1].Bottom);
        Assert.All(bands.Zip(bands.Skip(1)), pair => Assert.Equal(pair.First.Bottom, pair.Second.Top));
        Assert.All(bands, band => Assert.Equal((0, 400), (band.Left, band.Right)));
        var shares = bands.Select(band => damage.Sum(rect => Pixels(SKRectI.Intersect(rect, band)))).ToList();
        var share = damage.Sum(Pixels) / bands.Count;
        Assert.All(shares, pixels => Assert.InRange(pixels, share / 2, share * 2));
    }

    [Fact]
    public void What_is_drawn_over_the_damage_weighs_on_the_cuts()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var even = cutter.Cut(damage, Height);

        var weighted = cutter.Cut(damage, Height, drawn: [SKRectI.Create(0, 0, 200, 200), SKRectI.Create(0, 0, 50, 50)]);

        Assert.True(weighted[0].Height * 2 < even[0].Height, $"{weighted[0]} against {even[0]}");
        Assert.Equal((0, Height), (weighted[0].Top, weighted[^1].Bottom));
    }

    [Fact]
    public void Rows_that_took_longer_than_foretold_get_thinner_bands_from_then_on()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var (slowFrom, slowTo) = (400, 600);

        // Each of the rows from 400 to 600 takes four times as long to paint as any other.
        for (var frame = 0; frame < 8; frame++)
        {
            var bands = cutter.Cut(damage, Height);
            cutter.Learn(bands, [.. bands.Select(band => TimeSpan.FromMilliseconds(
                band.Height + (3 * Math.Max(0, Math.Min(band.Bottom, slowTo) - Math.Max(band.Top, slowFrom)))))]);
        }

        var learnt = cutter.Cut(damage, Height);
        var slow = learnt.Where(band => band.Top >= slowFrom && band.Bottom <= slowTo).ToList();
        var fast = learnt.Where(band => band.Bottom <= slowFrom || band.Top >= slowTo).ToList();
        Assert.NotEmpty(slow);
        Assert.True(
            slow.Max(band => band.Height) * 2 < fast.Min(band => band.Height),
            $"bands {string.Join(", ", learnt.Select(band => $"{band.Top}-{band.Bottom}"))}");
        Assert.Equal((0, Height), (learnt[0].Top, learnt[^1].Bottom));
        Assert.All(learnt.Zip(learnt.Skip(1)), pair => Assert.Equal(pair.First.Bottom, pair.Second.Top));
    }

    [Fact]
    public void One_band_that_a_busy_machine_held_up_moves_the_cuts_only_a_little()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var even = cutter.Cut(damage, Height);

        cutter.Learn(even, [.. even.Select((band, i) => TimeSpan.FromMilliseconds(i == 0 ? 1000 : band.Height))]);
        var after = cutter.Cut(damage, Height);

        Assert.InRange(after[0].Height, even[0].Height / 3, even[0].Height - 1);
    }

    private static long Pixels(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;
}
