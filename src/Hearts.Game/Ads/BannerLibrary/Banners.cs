using Microsoft.Extensions.Logging;

namespace OrvelSelfPromotion;

public enum StandardBannerSize
{
    Big,
    Medium,
    Small,
    Custom,
}

public enum StandardBannerPos
{
    Bottom,
    Top,
    Middle,
    Custom,
}

/// <summary>A banner that promotes another app. Every request rewrites the same object.</summary>
public abstract class OrvelBanner
{
    public event Action? OnBannerReadyAction;

    public event Action? OnBannerFailedAction;

    public event Action? OnBannerClickedAction;

    public event Action? OnBannerClosedAction;

    public Sprite? Texture { get; internal set; }

    public string OpeningLink { get; private set; } = "";

    public string? TextureLink { get; private set; }

    public string? PromotingAppsPackageName { get; private set; }

    public string ProductName { get; private set; } = "";

    public bool Ready { get; private set; }

    public void OnBannerReady()
    {
        Ready = true;
        Log.LogInformation("banner loaded successfully");
        OnBannerReadyAction?.Invoke();
    }

    public void OnBannerFailed()
    {
        Ready = false;
        Log.LogInformation("banner failed to load");
        OnBannerFailedAction?.Invoke();
    }

    public void OnBannerClicked()
    {
        BannerImages.Open(OpeningLink);
        OnBannerClickedAction?.Invoke();
    }

    public void OnBannerClosed()
    {
        Log.LogInformation("banner closed");
        OnBannerClosedAction?.Invoke();
    }

    /// <summary>An image address or a package name that is not given stays as it was.</summary>
    internal void Rewrite(string link, string productName, string? textureLink, string? packageName)
    {
        (OpeningLink, ProductName, Ready) = (link, productName, false);
        TextureLink = textureLink ?? TextureLink;
        PromotingAppsPackageName = packageName ?? PromotingAppsPackageName;
    }
}

/// <summary>The banner that fills the screen.</summary>
public sealed class OrvelInterstitialBanner : OrvelBanner
{
    public event Action? OnBannerShownAction;

    public void OnBannerShown()
    {
        Log.LogInformation("banner shown");
        OnBannerShownAction?.Invoke();
    }
}

/// <summary>The banner that takes a strip of the screen.</summary>
public sealed class OrvelStandardBanner : OrvelBanner
{
    public bool HasCloseButton { get; internal set; }

    public StandardBannerSize Size { get; internal set; }

    public StandardBannerPos Position { get; internal set; }

    public Vector2 CustomSize { get; internal set; }

    /// <summary>From the middle of the screen, with y growing upwards, as the title data has it.</summary>
    public Vector2 CustomPos { get; internal set; }
}
