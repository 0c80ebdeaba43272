namespace Hearts.Engine;

/// <summary>
/// Short names for the facilities of the device whose frame is running; meant for <c>using static</c>.
/// </summary>
public static class CurrentDevice
{
    public static Clock Time => Device.Current.Clock;

    public static SplitMix64 Rng => Device.Current.Random;

    public static Preferences Prefs => Device.Current.Preferences;

    public static LogBook Log => Device.Current.Log;

    public static IPlatform Platform => Device.Current.Platform;

    public static LinkOpener Links => Device.Current.Links;
}
