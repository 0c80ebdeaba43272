namespace Hearts.Game.Model;

public sealed partial class Contexts
{
    /// <summary>The world of the device whose frame is running.</summary>
    public static Contexts sharedInstance => Device.Current.Get<Contexts>();
}
