namespace Hearts.Lab;

/// <summary>What a device holds on to. Over a long run, each figure should level off.</summary>
internal static class Census
{
    private const double BytesInMegabyte = 1 << 20;

    public static void Report(string moment, TestDevice device) => Output.Progress(
        $"{moment}: {device.Core.Count} core and {device.Game.Count} game entities, "
        + $"{device.Device.Scene.Root.Subtree().Count} nodes, "
        + $"{GC.GetTotalMemory(forceFullCollection: true) / BytesInMegabyte:F1} MB managed, "
        + $"{Environment.WorkingSet / BytesInMegabyte:F0} MB resident");
}
