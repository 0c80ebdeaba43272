/*
 * Draws a rank as a badge, and as a wider plate with the league's name, a progress bar and the
 * last change. The badge's public methods all end in one private Show that sets the league,
 * division and place together, so nothing remains from the previous state. RankView decides what
 * is shown and moves the bar.
 */
namespace Hearts.Game.Backend;

/// <summary>A league's badge with the division on its corner, or in the top tier the player's place under it.</summary>
public sealed class RankBadge : Node
{
    public RankBadge(float size)
    {
        Size = new Vector2(size);
        RankImage = Add(new Picture(null, size));
        DivisonImage = Add(new Picture(null, size * 0.46f).At(0, size * 0.34f));
        MasterRankText = new Label(Theme.Strong.Sized(size * 0.26f)) { Wraps = false, MaxWidth = size };
        // The label sits in a box of its own, hidden until there is a place to show. The private
        // Show reaches this box as the label's parent.
        Add(new Box(MasterRankText) { Surface = Theme.Chip, Padding = new Vector2(size * 0.1f, 0) })
            .At(0, size * 0.4f)
            .Hidden();
    }

    public Picture RankImage { get; }

    public Picture DivisonImage { get; }

    public Label MasterRankText { get; }

    /// <summary>
    /// Divisions count from 1 and sprites from 0, so division 5 takes index 4. Callers must check
    /// the range first, since a division of 0 would throw.
    /// </summary>
    public void Show(RankMode league, int division) =>
        Show(RankView.RankSprites[(int)league], RankView.DivisionSprites[division - 1], place: null);

    public void ShowTopTier(string place) => Show(RankView.RankSprites[^1], division: null, place);

    public void Clear() => Show(league: null, division: null, place: null);

    private void Show(Sprite? league, Sprite? division, string? place)
    {
        (RankImage.Sprite, DivisonImage.Sprite) = (league, division);
        MasterRankText.ShowLatin(place ?? "");
        // Switches the box and not just the label, or an empty chip would stay on the badge.
        MasterRankText.Parent!.IsActive = place is not null;
    }
}

/// <summary>The player's badge, the league's name, the progress in the division, and perhaps the last change.</summary>
public sealed class RankPlate : Row
{
    public RankPlate(string name, float width, float height)
    {
        (Name, Size, Spacing) = (name, new Vector2(width, height), Theme.Gap);
        (Surface, Padding) = (Theme.Well, new Vector2(Theme.Gap, 0));
        Badge = Add(new RankBadge(height * 0.86f));
        // The text shrinks with a low plate but does not outgrow the heading style: a height of
        // 120 allows at most 40.8.
        RankText = Ui.Line("", Theme.Heading.Sized(Math.Min(Theme.Heading.Size, height * 0.34f)));
        RankGainText = new Label(RankText.Style);
        SliderImage = Ui.Bar(width, height * 0.15f).Stretched();
        Add(new Column(new Row(RankText, RankGainText).Stretched(), SliderImage) { Grows = true, Spacing = 4 });
        // As children of the badge, the particles go where it goes.
        Badge.AddAll(BlastParticleSystem, HappyParticleSystem);
    }

    public RankBadge Badge { get; }

    public Label RankText { get; }

    public Bar SliderImage { get; }

    public Label RankGainText { get; }

    private Particles BlastParticleSystem { get; } =
        new(Palette.Saffron) { Sprite = Sprite.Icon("star-four"), Lifetime = 1, Gravity = 0, Count = 24 };

    private Particles HappyParticleSystem { get; } = new(Palette.Festive) { SpreadDegrees = 120, Speed = 1300 };

    public void Celebrate()
    {
        // RankView celebrates on both result plates, and this lets only those that are in view
        // play.
        if (IsActiveInScene)
        {
            BlastParticleSystem.Play();
            HappyParticleSystem.Play();
        }
    }
}
