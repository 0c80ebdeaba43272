/*
 * Decides after a login whether to offer the tutorial, and remembers a refusal in Prefs. If no
 * refusal is stored, LoadTutorialSystem creates an entity that makes TutorialView open its offer.
 * Declining goes through InputService to a click entity, then to the isTutorialDeclined flag,
 * which both closes the offer and is saved. The pages themselves can also be opened from the help
 * button of the menu.
 */
namespace Hearts.Game.Shell;

/// <summary>Offers the tutorial after every login, until the player has declined it once.</summary>
public sealed class TutorialFeature(Contexts contexts) : Feature(
    new CreateTutorialDeclinedWithClickedSystem(contexts),
    new LoadTutorialSystem(contexts),
    new SaveTutorialDeclinedSystem(contexts));

public sealed class CreateTutorialDeclinedWithClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnDeclineTutorialClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnDeclineTutorialClicked;

    /// <summary>
    /// Setting this one flag does two things: the save system stores it and the view closes the
    /// offer.
    /// </summary>
    protected override void Execute(CoreEntity click) => core.isTutorialDeclined = true;
}

public sealed class LoadTutorialSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudAuthenticate.Added())
{
    protected override bool Filter(CoreEntity account) => account.isCloudAuthenticate;

    protected override void Execute(CoreEntity account)
    {
        // Only the presence of the key counts; its value is never read.
        if (Prefs.HasKey(PrefsKeys.GetTutorialKey))
        {
            // This also triggers the save system, which writes the same value again and so changes
            // nothing.
            core.isTutorialDeclined = true;
        }
        else
        {
            core.CreateEntity().isShowTutorial = true;
            AnalyticsService.instance.SendCustomEvent("Tutorial_Shown");
        }
    }
}

public sealed class SaveTutorialDeclinedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TutorialDeclined.Added())
{
    protected override bool Filter(CoreEntity declined) => declined.isTutorialDeclined;

    protected override void Execute(CoreEntity declined) => Prefs.SetInt(PrefsKeys.GetTutorialKey, 1);
}

public sealed class TutorialView : GameView, IAnyShowTutorialListener, IAnyTutorialDeclinedListener
{
    private readonly TutorialPages pages = new();
    private readonly Notice TutorialPanel = new(
        "TutorialOffer",
        "آموزش",
        Sprite.Emoji("open-book"),
        "تازه با بازی دل آشنا شده‌اید؟\nقانون‌هایش را در یک دقیقه یاد بگیرید.")
    {
        Layer = Layers.Panels + 1,
    };

    public TutorialView()
    {
        // Accepting doesn't set the declined flag, so the offer returns at the next login.
        TutorialPanel.AddButton("Accept", "یادم بده", Theme.Gold, pages.OpenPanel);
        TutorialPanel.AddButton(
            "Decline", "بلدم، دیگه نپرس", Theme.Blue, () => InputService.instance.OnTutorialDeclineClicked());
        AddAll(TutorialPanel, pages);
    }

    public void OnAnyShowTutorial(CoreEntity entity) => TutorialPanel.OpenPanel();

    public void OnAnyTutorialDeclined(CoreEntity entity) => TutorialPanel.ClosePanel();

    /// <summary>
    /// Help leads straight to the pages, so a player who has declined the offer can still read
    /// them.
    /// </summary>
    protected override void Start() => MenuClass.instance.HelpButton.Clicked += pages.OpenPanel;
}
