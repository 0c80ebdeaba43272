/*
 * Redraws the menu's level badge and progress bar from the core context whenever the level's start
 * or the clamped experience changes. A new level needs no listener of its own, since it also
 * replaces the start, after the pool.
 */
namespace Hearts.Game.Backend;

/// <summary>The level and the progress within it, under the player's name on the main menu.</summary>
public sealed class MenuLevelView : GameView, IAnyFormerLevelTickListener, IAnyCurrentClampedXpListener
{
    private readonly XpSlider slider = new XpSlider().Sized(220, 26);
    private readonly Label level = new(Theme.Strong.In(Palette.Walnut).Sized(32)) { Wraps = false, MaxWidth = 120 };

    public void OnAnyFormerLevelTick(CoreEntity entity, int value) => Refresh();

    public void OnAnyCurrentClampedXp(CoreEntity entity, int value) => Refresh();

    protected override void Start()
    {
        var badge = new Box(level) { Surface = new Surface(Palette.Saffron, Theme.SmallRadius) }.Sized(136, 52);
        MenuClass.instance.LevelSlot.Add(new Row(slider, badge) { Name = "Menu.Level", Spacing = Theme.SmallGap });
    }

    private void Refresh()
    {
        level.Show($"سطح {core.currentLevel.Value.ToText()}");
        // The ends go first, as the slider clamps its value to them.
        slider.Span(core.formerLevelTick.Value, core.formerLevelTick.Value.Plus(core.currentXpPool.Value));
        slider.Xp = core.totalXpCollected.Value;
    }
}
