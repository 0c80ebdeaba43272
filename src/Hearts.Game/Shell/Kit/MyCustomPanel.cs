using System.Diagnostics.CodeAnalysis;

namespace Hearts.Game.Shell;

public enum OpeningEnum
{
    Scale,
    Fade,
    Move,
}

/// <summary>
/// What every popup opens and closes through. The panel covers the screen, with its backdrop; its <see cref="Body"/>
/// is what scales or moves. Clear <see cref="Node.BlocksPointer"/> for one that lets clicks past.
/// </summary>
public class MyCustomPanel : Node
{
    private const float BackdropSeconds = 0.2f;

    private readonly Box backdrop =
        new() { Surface = new Surface(Palette.Midnight, 0), Size = SceneTree.Size, Alpha = 0 };
    private Routine? delayedOpening;

    public MyCustomPanel(string name, Node body)
    {
        (Name, Size, Layer) = (name, SceneTree.Size, Layers.Panels);
        (IsActive, BlocksPointer, IgnoresPointer) = (false, true, true);
        Add(backdrop);
        Body = Add(body);
    }

    /// <summary>Raised when an opening begins.</summary>
    public event Action? Opening;

    /// <summary>Raised when a panel that was showing begins to close.</summary>
    public event Action? Closing;

    public Node Body { get; }

    /// <summary>The backdrop, unless its transparency is 0.</summary>
    public Node? BlackImage => BlackImageTransparency > 0 ? backdrop : null;

    public float BlackImageTransparency { get; init; } = 0.75f;

    public OpeningEnum PanelOpenAnimation { get; init; }

    public OpeningEnum PanelCloseAnimation { get; init; }

    public Ease PanelOpeningEases { get; init; } = Ease.OutBack;

    public Ease PanelClosingEases { get; init; } = Ease.InBack;

    public float OpenTime { get; init; } = 0.3f;

    public float CloseTime { get; init; } = 0.4f;

    /// <summary>Where a moving body rests while open.</summary>
    public Vector2 MovingInTransform { get; init; }

    /// <summary>Where a moving body rests while closed.</summary>
    public Vector2 MovingOutTransform { get; init; }

    public bool StaysOnAfterClose { get; init; }

    /// <summary>The first scrolling list is put into place when the panel first opens.</summary>
    public bool HasGridInChildrenThatNeedsToMove { get; init; }

    /// <summary>How far down that list's content is moved; it goes no further than its top.</summary>
    public float GridY { get; init; }

    public bool IsGridMoved { get; private set; }

    /// <summary>The analytics event of an opening, if it has one.</summary>
    public string? EventName { get; init; }

    [MemberNotNullWhen(true, nameof(EventName))]
    public bool isSendingEvent => EventName is not null;

    public bool IsShowingInterstitialSelfBannerOnClose { get; init; }

    public bool IsShowingAndHidingStandardSelfBanner { get; init; }

    /// <summary>True from the end of an opening to the start of a closing.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>True from the start of an opening to the start of a closing.</summary>
    public bool IsShowing { get; private set; }

    private static CoreContext core => Contexts.sharedInstance.core;

    /// <summary>What the fade animations fade.</summary>
    private Node CnvsGroup => this;

    public void OpenPanel()
    {
        StopAnimating();
        if (!IsActive)
        {
            RestClosed();
        }
        else if (PanelOpenAnimation != PanelCloseAnimation)
        {
            UndoClosing();
        }

        (IsShowing, IsActive, IgnoresPointer) = (true, true, false);
        Raise();
        var opening = PanelOpenAnimation switch
        {
            OpeningEnum.Fade => CnvsGroup.FadeTo(1, OpenTime),
            OpeningEnum.Move => Body.MoveTo(MovingInTransform, OpenTime, PanelOpeningEases),
            _ => Body.ScaleTo(1, OpenTime, PanelOpeningEases),
        };
        opening.Then(FinishOpening);
        if (isSendingEvent)
        {
            AnalyticsService.instance.SendCustomEvent(EventName);
        }

        if (IsShowingAndHidingStandardSelfBanner && core.hasSelfPromotionData)
        {
            var product = OrvelSelfPromotion.BannerManager._standardBanner.ProductName;
            AnalyticsService.instance.SendCustomEvent("StandardBannerShown: " + product);
        }

        Opening?.Invoke();
    }

    /// <summary>Closes the panel, or calls off an opening that waits. A closed panel stays as it is.</summary>
    public void ClosePanel()
    {
        if (delayedOpening is { IsRunning: true })
        {
            delayedOpening.Stop();
            IsActive = IsShowing || StaysOnAfterClose;
        }

        if (!IsShowing)
        {
            return;
        }

        StopAnimating();
        (IsOpen, IsShowing, IgnoresPointer) = (false, false, true);
        if (PanelCloseAnimation == OpeningEnum.Fade)
        {
            CnvsGroup.FadeTo(0, OpenTime).Then(FinishClosing);
        }
        else if (BlackImage is not null)
        {
            BlackImage.FadeTo(0, BackdropSeconds).Then(CloseBody);
        }
        else
        {
            CloseBody();
        }

        if (IsShowingInterstitialSelfBannerOnClose)
        {
            core.CreateEntity().isShowLarkspurSelfPromotionBanner = true;
        }

        if (IsShowingAndHidingStandardSelfBanner && !core.hasSelfPromotionData)
        {
            MyPrimaryNative.instance.HideBanner();
        }

        Closing?.Invoke();
    }

    public void OpenAfterDelay(float delay)
    {
        if (!IsActive)
        {
            RestClosed();
        }

        IsActive = true;
        delayedOpening?.Stop();
        delayedOpening = this.After(delay, OpenPanel);
    }

    public void CloseAfterDelay(float delay) => this.After(delay, ClosePanel);

    /// <summary>Opens the panel and closes it so many seconds from now, however long it had left.</summary>
    public void OpenFor(float seconds)
    {
        this.StopRoutines();
        OpenPanel();
        CloseAfterDelay(seconds);
    }

    /// <summary>
    /// Opens the panel if the server answers, and otherwise tells the player so. It is called from listeners, which
    /// run after the notice's own: the notice is raised for the next frame, as a click would raise it.
    /// </summary>
    public void OpenPanelAfterInternetCheck()
    {
        if (core.IsServerUp())
        {
            OpenPanel();
        }
        else if (!core.AwaitFirstCheck(OpenPanelAfterInternetCheck))
        {
            Device.Current.Post(() => core.isNoInternet = true);
        }
    }

    /// <summary>Without this, the end of a closing would hide a panel that has been opened again meanwhile.</summary>
    private void StopAnimating()
    {
        CnvsGroup.KillTweens();
        Body.KillTweens();
        backdrop.KillTweens();
    }

    /// <summary>Puts the panel where its opening starts from.</summary>
    private void RestClosed()
    {
        CnvsGroup.Alpha = PanelOpenAnimation == OpeningEnum.Fade ? 0 : 1;
        backdrop.Alpha = PanelOpenAnimation == OpeningEnum.Fade ? BlackImageTransparency : 0;
        Body.Scale = PanelOpenAnimation == OpeningEnum.Scale ? Vector2.Zero : Vector2.One;
        if (PanelOpenAnimation == OpeningEnum.Move)
        {
            Body.Position = MovingOutTransform;
        }
        else if (PanelCloseAnimation == OpeningEnum.Move)
        {
            Body.Position = MovingInTransform;
        }
    }

    /// <summary>Takes back what a closing has changed that an opening of another kind leaves alone.</summary>
    private void UndoClosing()
    {
        switch (PanelCloseAnimation)
        {
            case OpeningEnum.Fade:
                CnvsGroup.Alpha = 1;
                break;
            case OpeningEnum.Move:
                Body.Position = MovingInTransform;
                break;
            default:
                Body.Scale = Vector2.One;
                break;
        }

        if (PanelOpenAnimation == OpeningEnum.Fade)
        {
            backdrop.Alpha = BlackImageTransparency;
        }
    }

    private void FinishOpening()
    {
        IsOpen = true;
        if (PanelOpenAnimation == OpeningEnum.Scale && HasGridInChildrenThatNeedsToMove && !IsGridMoved)
        {
            AudioService.instance.PlaySound(AudioService.instance.Collect1Sound);
            Body.Subtree().OfType<ScrollView>().FirstOrDefault()?.Offset = -GridY;
            IsGridMoved = true;
        }

        if (PanelOpenAnimation != OpeningEnum.Fade)
        {
            BlackImage?.FadeTo(BlackImageTransparency, BackdropSeconds);
        }
    }

    private void CloseBody()
    {
        var closing = PanelCloseAnimation == OpeningEnum.Move
            ? Body.MoveTo(MovingOutTransform, CloseTime, PanelClosingEases)
            : Body.ScaleTo(0, CloseTime);
        closing.Then(FinishClosing);
    }

    private void FinishClosing() => IsActive = StaysOnAfterClose || delayedOpening is { IsRunning: true };
}
