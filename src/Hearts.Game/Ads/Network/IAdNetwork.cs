namespace Hearts.Game.Ads;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}

public sealed record AdRequest(AdFormat Format, string UnitId, string Keyword);

public sealed record AdReward(string Type, double Amount);

/// <summary>A source of full-screen ads. It calls back on the frame thread, never inside the call that asked.</summary>
public interface IAdNetwork
{
    /// <summary>Whether one of its ads covers the screen.</summary>
    bool IsShowing { get; }

    void Initialize(Action done);

    void Load(AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed);
}

/// <summary>A loaded ad, which can be shown once.</summary>
public interface IFullScreenAd
{
    /// <summary>What the showing earned, and in which currency.</summary>
    event Action<long, string>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? Opened;

    event Action? Closed;

    /// <summary>It could not be shown, for the reason given.</summary>
    event Action<string>? Failed;

    string ResponseInfo { get; }

    bool CanShow { get; }

    /// <summary>Blocks input from this call on. A reward that is earned comes before <see cref="Closed"/>.</summary>
    void Show(Action<AdReward>? rewarded = null);

    /// <summary>Gives the ad up. One that is on the screen stays there until it is closed.</summary>
    void Destroy();
}
