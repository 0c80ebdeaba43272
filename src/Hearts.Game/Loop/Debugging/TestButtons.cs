/*
 * Offers the debugging actions as a grid of buttons in a dialog, opened by an icon button. The
 * constructor makes one button for each entry of the Actions table, so a new test needs only a new
 * entry there. Most entries call a method of GameController; the others go straight to an
 * advertising service.
 */
namespace Hearts.Game.Loop;

/// <summary>A button at the screen's edge, and the panel of test actions that it opens.</summary>
internal sealed class TestButtons : Node
{
    /// <summary>
    /// The name is both the caption and the end of the button's id, as in "Tests.XP", so two
    /// entries should not share one.
    /// </summary>
    private static readonly (string Name, Action<GameController> Run)[] Actions =
    [
        ("Distribution", controller => controller.TestDistribution()),
        ("EndRoundOnline", controller => controller.TestEndRoundOnline()),
        ("GrantAch", controller => controller.TestGrantAch(1)),
        ("IncreaseXp", controller => controller.TestIncreaseXp(60)),
        ("IncreaseCredit", controller => controller.TestIncreaseCredit(1000)),
        ("NotEnoughCredit", controller => controller.TestNotEnoughCredit()),
        ("FakeDc", controller => controller.FakeDc()),
        ("Interrupt", controller => controller.TestInterrupt()),
        ("XP", controller => controller.TestXP()),
        ("AutoPlayOn", controller => controller.SetAutoPlay(true)),
        ("AutoPlayOff", controller => controller.SetAutoPlay(false)),
        ("PrimaryBanner", _ => MyPrimaryInterstitial.instance.ShowPrimaryInterstitial()),
        ("PrimaryVid", _ => MyPrimaryRewardedVideo.instance.ShowRewardedAd()),
        ("PrimaryNativeBanner", _ => MyPrimaryNative.instance.ShowBanner()),
        ("TestVideo", _ => AdvertisementService.instance.ShowTestVideo()),
    ];

    public TestButtons()
    {
        var grid = new Grid(2) { Spacing = Theme.SmallGap };
        var panel = new Dialog("Tests", "Tests", grid) { Layer = Layers.Debug };
        foreach (var (name, run) in Actions)
        {
            // GameController creates this node in a property initializer, which runs before its
            // base constructor publishes it. The instance is therefore looked up at the click;
            // looking it up here would be too early.
            grid.Add(Ui.Button($"Tests.{name}", name, Theme.Blue, panel.ClosePanel).Sized(390, Theme.Target))
                .OnClick(() => run(GameController.instance));
        }

        Add(Ui.IconButton("Debug.Tests", Sprite.Icon("bug"), panel.OpenPanel).At(-480, 540).OnLayer(Layers.Debug));
        Add(panel);
    }
}
