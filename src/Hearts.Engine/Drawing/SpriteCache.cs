using Svg.Skia;

namespace Hearts.Engine.Drawing;

/// <summary>Parsed picture files, and sprites' rasters at the pixel sizes in which they have been shown.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const long ByteBudget = 96 << 20;

    private readonly Dictionary<(object Sprite, int Width, int Height), SKImage> rasters = [];
    private readonly Dictionary<(object Sprite, int Width, int Height), Coming> coming = [];
    private readonly Dictionary<string, SKSvg> files = [];
    private long bytes;

    public SKImage Raster(Sprite sprite, int width, int height)
    {
        var key = (sprite.Identity, width, height);
        if (rasters.TryGetValue(key, out var raster))
        {
            return raster;
        }

        if (bytes > ByteBudget)
        {
            DropRasters();
        }

        raster = coming.Remove(key, out var made) ? made.Take() : Make(sprite, width, height);
        bytes += (long)width * height * 4;
        return rasters[key] = raster;
    }

    /// <summary>Starts rastering a sprite on another core, so that its first showing only copies it.</summary>
    public void Foresee(Sprite sprite, int width, int height)
    {
        var key = (sprite.Identity, width, height);
        if (!rasters.ContainsKey(key) && !coming.ContainsKey(key))
        {
            var made = coming[key] = new Coming(() => Make(sprite, width, height));
            ThreadPool.QueueUserWorkItem(static made => made.Make(), made, preferLocal: false);
        }
    }

    /// <summary>Done once every raster that has been foreseen is made.</summary>
    public Task Foreseen => Task.WhenAll(coming.Values.Select(made => made.Image));

    public SKPicture Picture(string file)
    {
        lock (files)
        {
            if (!files.TryGetValue(file, out var svg))
            {
                files[file] = svg = new SKSvg();
                svg.Load(AssetFiles.Locate(file));
            }

            return svg.Picture ?? throw new InvalidDataException($"{file} is not a picture.");
        }
    }

    public void DropRasters()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Dispose();
        }

        foreach (var made in coming.Values.Where(made => !made.Forgo()))
        {
            made.Image.ContinueWith(static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        rasters.Clear();
        coming.Clear();
        bytes = 0;
    }

    public void Dispose()
    {
        // A raster on its way may be reading the files.
        foreach (var made in coming.Values.Where(made => !made.Forgo()))
        {
            ((IAsyncResult)made.Image).AsyncWaitHandle.WaitOne();
        }

        DropRasters();
        foreach (var svg in files.Values)
        {
            svg.Dispose();
        }
    }

    private SKImage Make(Sprite sprite, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Translate(width / 2f, height / 2f);
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        using (var painter = new Painter(surface.Canvas, this))
        {
            sprite.Paint(painter);
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// A raster that is to be made on another core. Whoever comes to it first makes it: a frame that needs it before
    /// any other core has begun it makes it itself, rather than wait behind the rasters that were foreseen before it.
    /// </summary>
    private sealed class Coming(Func<SKImage> make)
    {
        private readonly TaskCompletionSource<SKImage> made = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int isBegun;

        public Task<SKImage> Image => made.Task;

        public void Make()
        {
            if (Interlocked.Exchange(ref isBegun, 1) != 0)
            {
                return;
            }

            try
            {
                made.SetResult(make());
            }
            catch (Exception failure)
            {
                made.SetException(failure);
            }
        }

        /// <summary>Sees that the raster is never made, if no core has begun it; returns whether one had.</summary>
        public bool Forgo()
        {
            if (Interlocked.Exchange(ref isBegun, 1) != 0)
            {
                return false;
            }

            made.SetCanceled();
            return true;
        }

        /// <summary>The raster, made here and now if no other core has begun it.</summary>
        public SKImage Take()
        {
            Make();
            return made.Task.GetAwaiter().GetResult();
        }
    }
}
