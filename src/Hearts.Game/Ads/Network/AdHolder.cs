/*
 * Holds at most one loaded ad for a format and unit. A subclass calls Load, the network later
 * hands the ad to Keep, and Ready tells whether it can be shown. When the ad closes or fails to
 * open, OnFinished is called, and it is there that a subclass can load the next.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Ads;

/// <summary>Keeps one ad of the primary network loaded, and asks for the next when that one is done with.</summary>
public abstract class AdHolder<TSelf>(AdFormat format, string unitId) : Service<TSelf>
    where TSelf : AdHolder<TSelf>
{
    private const string Keyword = "cards";

    protected static AdvertisementService Service => AdvertisementService.instance;

    protected IFullScreenAd? Held { get; private set; }

    protected virtual string LoadFailureText => $"{format} ad failed to load an ad with error : ";

    public bool Ready() => Held is { CanShow: true };

    /// <summary>The ad has been closed, or could not be shown.</summary>
    protected abstract void OnFinished();

    protected void Load()
    {
        // The old ad goes before the new one is asked for, so Ready is false until the network
        // answers. After a failed load nothing is held, and this method does not try again.
        Drop();
        Log.LogInformation("Loading the {Format} ad.", format.ToString().ToLowerInvariant());
        Service.Network.Load(
            new AdRequest(format, unitId, Keyword),
            Keep,
            error => Log.LogWarning("{Text}{Error}", LoadFailureText, error));
    }

    private void Drop()
    {
        Held?.Destroy();
        Held = null;
    }

    private void Keep(IFullScreenAd ad)
    {
        Log.LogInformation("{Format} ad loaded with response : {Response}", format, ad.ResponseInfo);
        // If two loads overlap, the ad that arrives last replaces the earlier one, which is
        // destroyed, not just forgotten.
        Drop();
        Held = ad;
        RegisterEventHandlers(ad);
    }

    private void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.Paid += (value, currency) =>
            Log.LogInformation("{Format} ad paid {Value} {Currency}.", format, value, currency);
        ad.ImpressionRecorded += () => Log.LogInformation("{Format} ad recorded an impression.", format);
        ad.Clicked += () => Log.LogInformation("{Format} ad was clicked.", format);
        ad.Opened += () => Log.LogInformation("{Format} ad full screen content opened.", format);
        ad.Closed += () =>
        {
            Log.LogInformation("{Format} Ad full screen content closed.", format);
            OnFinished();
        };
        ad.Failed += error =>
        {
            Log.LogWarning("{Format} ad failed to open full screen content with error : {Error}", format, error);
            OnFinished();
        };
    }
}
