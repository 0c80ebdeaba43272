using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class BandCutterTests
{
    private const int Height = 1000;

    /// <summary>As many cores as the largest machines give the renderer, whatever this one has.</summary>
    private const int Cores = 8;

    /// <summary>A damage as high as the window.</summary>
    private static readonly SKRectI[] Whole = [SKRectI.Create(0, 0, 200, Height)];

    [Fact]
    public void A_small_damage_is_painted_in_one_piece_around_all_of_it()
    {
        var cutter = new BandCutter(Cores) { LeastBandPixels = 10_000 };

        var bands = cutter.Cut([SKRectI.Create(10, 20, 50, 50), SKRectI.Create(300, 600, 40, 40)], Height);

        Assert.Equal([new SKRectI(10, 20, 340, 640)], bands);
    }

    [Fact]
    public void Bands_follow_one_another_over_the_damage_and_share_its_pixels_alike()
    {
        var cutter = new BandCutter(Cores) { LeastBandPixels = 1_000 };
        SKRectI[] damage = [SKRectI.Create(0, 100, 400, 200), SKRectI.Create(100, 500, 100, 400)];

        var bands = cutter.Cut(damage, Height);

        Assert.Equal(Cores, bands.Count);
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
        var cutter = new BandCutter(Cores) { LeastBandPixels = 10_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var even = cutter.Cut(damage, Height);

        var weighted = cutter.Cut(damage, Height, drawn: [SKRectI.Create(0, 0, 200, 200), SKRectI.Create(0, 0, 50, 50)]);

        Assert.True(weighted[0].Height * 2 < even[0].Height, $"{weighted[0]} against {even[0]}");
        Assert.Equal((0, Height), (weighted[0].Top, weighted[^1].Bottom));
    }

    [Fact]
    public void Rows_that_took_longer_than_foretold_get_thinner_bands_from_then_on()
    {
        var cutter = new BandCutter(Cores) { LeastBandPixels = 10_000 };
        var (slowFrom, slowTo) = (400, 600);

        PaintSlowly(cutter, slowFrom, slowTo, frames: 8);

        var learnt = cutter.Cut(Whole, Height);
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
    public void Two_bands_move_their_cut_into_the_rows_that_took_longer_than_foretold()
    {
        var cutter = new BandCutter(2) { LeastBandPixels = 10_000 };
        var even = cutter.Cut(Whole, Height);

        // The two bands take alike once the cut lies at 237.5, where the slow rows above it cost as much as the
        // rest.
        PaintSlowly(cutter, 0, 300, frames: 8);

        var learnt = cutter.Cut(Whole, Height);
        Assert.Equal([new SKRectI(0, 0, 200, 500), new SKRectI(0, 500, 200, Height)], even);
        Assert.Equal(2, learnt.Count);
        Assert.Equal((0, learnt[0].Bottom, Height), (learnt[0].Top, learnt[1].Top, learnt[1].Bottom));
        Assert.InRange(learnt[0].Bottom, 230, 250);
        var (first, second) = (SlowTime(learnt[0], 0, 300), SlowTime(learnt[1], 0, 300));
        Assert.InRange(first / second, 0.9, 1.1);
    }

    [Fact]
    public void One_band_paints_the_damage_whole_and_keeps_what_was_learnt_for_more()
    {
        var cutter = new BandCutter(1) { LeastBandPixels = 10_000 };

        // One time for the whole damage cannot tell which of its rows were slow, so nothing is learnt from it.
        for (var frame = 0; frame < 4; frame++)
        {
            Assert.Equal([Whole[0]], PaintSlowly(cutter, 0, 300, frames: 1));
        }

        cutter.MostBands = 2;
        Assert.Equal(500, cutter.Cut(Whole, Height)[0].Bottom);

        // What more bands learnt outlasts frames painted in one, however those went: frames of one band, and a damage
        // too small to cut.
        PaintSlowly(cutter, 0, 300, frames: 8);
        var learnt = cutter.Cut(Whole, Height);
        cutter.MostBands = 1;
        PaintSlowly(cutter, 700, 1000, frames: 4);
        cutter.MostBands = 2;
        var small = cutter.Cut([SKRectI.Create(0, 800, 50, 50)], Height);
        Assert.Equal([SKRectI.Create(0, 800, 50, 50)], small);
        cutter.Learn(small, [TimeSpan.FromSeconds(10)]);
        Assert.Equal(learnt, cutter.Cut(Whole, Height));
        Assert.InRange(learnt[0].Bottom, 1, 299);
    }

    [Fact]
    public void One_band_that_a_busy_machine_held_up_moves_the_cuts_only_a_little()
    {
        var cutter = new BandCutter(Cores) { LeastBandPixels = 10_000 };
        var even = cutter.Cut(Whole, Height);

        cutter.Learn(even, [.. even.Select((band, i) => TimeSpan.FromMilliseconds(i == 0 ? 1000 : band.Height))]);
        var after = cutter.Cut(Whole, Height);

        Assert.InRange(after[0].Height, even[0].Height / 3, even[0].Height - 1);
    }

    /// <summary>
    /// Cuts the whole window for some frames, and learns from them that the rows from <paramref name="slowFrom"/> to
    /// <paramref name="slowTo"/> each take four times as long as any other. Returns the last frame's bands.
    /// </summary>
    private static List<SKRectI> PaintSlowly(BandCutter cutter, int slowFrom, int slowTo, int frames)
    {
        List<SKRectI> bands = [];
        for (var frame = 0; frame < frames; frame++)
        {
            bands = cutter.Cut(Whole, Height);
            cutter.Learn(bands, [.. bands.Select(band => TimeSpan.FromMilliseconds(SlowTime(band, slowFrom, slowTo)))]);
        }

        return bands;
    }

    private static double SlowTime(SKRectI band, int slowFrom, int slowTo) =>
        band.Height + (3 * Math.Max(0, Math.Min(band.Bottom, slowTo) - Math.Max(band.Top, slowFrom)));

    private static long Pixels(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;
}
