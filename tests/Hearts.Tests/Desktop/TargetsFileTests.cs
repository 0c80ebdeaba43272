/*
 * Checks the text file that tells a script where the nodes are and how much input the game has
 * taken in. One scene stays unchanged through three updates, so that only the two counts can
 * differ.
 */
using Hearts.Desktop;
using Hearts.Engine.Scene;
using Hearts.Tests.Engine;

namespace Hearts.Tests.Desktop;

public sealed class TargetsFileTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"targets-{Guid.NewGuid():N}");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void The_file_counts_the_clicks_and_keys_that_the_game_took_in_though_they_changed_nothing()
    {
        var bare = new BareDevice();
        bare.Add(new Node { Name = "Menu.Offline", BlocksPointer = true }.Sized(400, 100));
        var viewport = new Viewport(540, 960);
        var targets = new TargetsFile(path, bare.Device.Scene);

        targets.Update(viewport, (0, 0));
        // The 400 by 100 node is drawn at half size, 200 by 50, around the centre 270 480: left
        // 170, top 455, right 370, bottom 505.
        Assert.Equal(["clicks 0", "keys 0", "270 480 Menu.Offline 170 455 370 505"], File.ReadAllLines(path));

        // A script waits for its input to be counted before it looks again, so the count cannot wait for a change.
        targets.Update(viewport, (1, 0));
        Assert.Equal(["clicks 1", "keys 0", "270 480 Menu.Offline 170 455 370 505"], File.ReadAllLines(path));
        targets.Update(viewport, (1, 2));
        Assert.Equal(["clicks 1", "keys 2", "270 480 Menu.Offline 170 455 370 505"], File.ReadAllLines(path));
    }
}
