using SkiaSharp;

namespace Hearts.Tests.Engine;

public sealed class BandCutterTests
{
    private const int Height = 1000;

    [Fact]
    public void A_small_damage_is_painted_in_one_piece_around_all_of_it()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };

        var bands = cutter.Cut([SKRectI.Create(10, 20, 50, 50), SKRectI.Create(300, 600, 40, 40)], Height, []);

        Assert.Equal([new SKRectI(10, 20, 340, 640)], bands);
    }

    [Fact]
    public void Bands_follow_one_another_over_the_damage_and_share_its_pixels_alike()
    {
        var cutter = new BandCutter { LeastBandPixels = 1_000 };
        SKRectI[] damage = [SKRectI.Create(0, 100, 400, 200), SKRectI.Create(100, 500, 100, 400)];

        var bands = cutter.Cut(damage, Height, []);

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
    public void A_cut_moves_a_little_way_off_to_run_through_fewer_shapes()
    {
        var cutter = new BandCutter { LeastBandPixels = 100_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var plain = cutter.Cut(damage, Height, []);
        var cut = plain[0].Bottom;
        SKRectI[] shapes = [.. Enumerable.Range(0, 5).Select(i => SKRectI.Create(i * 40, cut - 10, 30, 20))];

        var moved = cutter.Cut(damage, Height, shapes);

        Assert.Equal(2, plain.Count);
        Assert.True(
            moved[0].Bottom <= cut - 10 || moved[0].Bottom >= cut + 10,
            $"the cut at {moved[0].Bottom} runs through the shapes at {cut - 10}-{cut + 10}");
    }

    [Fact]
    public void What_is_drawn_over_the_damage_weighs_on_the_cuts()
    {
        var cutter = new BandCutter { LeastBandPixels = 10_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        var even = cutter.Cut(damage, Height, []);

        var weighted = cutter.Cut(damage, Height, [], drawn: [SKRectI.Create(0, 0, 200, 200), SKRectI.Create(0, 0, 50, 50)]);

        Assert.True(weighted[0].Height * 2 < even[0].Height, $"{weighted[0]} against {even[0]}");
        Assert.Equal((0, Height), (weighted[0].Top, weighted[^1].Bottom));
    }

    [Fact]
    public void A_band_thinner_than_its_margins_is_joined_to_its_neighbour_across_a_smooth_shape()
    {
        var cutter = new BandCutter { LeastBandPixels = 1_000 };
        SKRectI[] damage = [SKRectI.Create(0, 0, 200, Height)];
        SKRectI[] costly = [SKRectI.Create(0, 400, 200, 100), SKRectI.Create(0, 400, 200, 100), SKRectI.Create(0, 400, 200, 100)];
        var thin = cutter.Cut(damage, Height, [SKRectI.Create(0, 300, 10, 300)], costly);

        var joined = cutter.Cut(damage, Height, [SKRectI.Create(0, 300, 10, 300)], costly, margin: 80);

        Assert.Contains(thin, band => band.Height < 80 && band.Top > 300 && band.Bottom < 600);
        Assert.DoesNotContain(joined, band => band.Height < 80 && band.Top > 300 && band.Bottom < 600);
        Assert.Equal((0, Height), (joined[0].Top, joined[^1].Bottom));
        Assert.All(joined.Zip(joined.Skip(1)), pair => Assert.Equal(pair.First.Bottom, pair.Second.Top));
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
            var bands = cutter.Cut(damage, Height, []);
            cutter.Learn(bands, [.. bands.Select(band => TimeSpan.FromMilliseconds(
                band.Height + (3 * Math.Max(0, Math.Min(band.Bottom, slowTo) - Math.Max(band.Top, slowFrom)))))]);
        }

        var learnt = cutter.Cut(damage, Height, []);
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
        var even = cutter.Cut(damage, Height, []);

        cutter.Learn(even, [.. even.Select((band, i) => TimeSpan.FromMilliseconds(i == 0 ? 1000 : band.Height))]);
        var after = cutter.Cut(damage, Height, []);

        Assert.InRange(after[0].Height, even[0].Height / 3, even[0].Height - 1);
    }

    [Theory]
    [InlineData(301, true)]
    [InlineData(350, true)]
    [InlineData(399, true)]
    [InlineData(300, false)]
    [InlineData(400, false)]
    [InlineData(700, false)]
    public void A_cut_above_a_row_runs_through_the_smooth_shapes_that_lie_on_both_sides_of_it(int row, bool crosses)
    {
        var cutter = new BandCutter();

        cutter.Cut([SKRectI.Create(0, 0, 200, Height)], Height, [SKRectI.Create(10, 300, 50, 100)]);

        Assert.Equal(crosses, cutter.RunsThroughShapes(row));
    }

    private static long Pixels(SKRectI rect) => rect.IsEmpty ? 0 : (long)rect.Width * rect.Height;
}
