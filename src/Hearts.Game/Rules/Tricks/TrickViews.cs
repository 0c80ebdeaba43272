/*
 * Two views that sit hidden at the centre of the table until a game event reaches their listener
 * method. The suit disc stays for as long as the value has a symbol, while the broken heart plays
 * a two-stage animation and hides itself.
 */
namespace Hearts.Game.Rules;

/// <summary>Shows the led suit in the middle of the trick.</summary>
public sealed class BattleSuitView : GameView, IAnyBattleSuiteListener
{
    private readonly Picture symbol = new(null, 52);
    private readonly Box disc;

    public BattleSuitView() => disc = Add(new Box(symbol) { Surface = Theme.Medallion.Outlined(Palette.Amber, 3) }
        .Sized(88, 88).At(TableLayout.Centre.X, TableLayout.Centre.Y).Named("Table.LedSuit").Hidden());

    public Sprite? Symbol => symbol.Sprite;

    /// <summary>
    /// Sprite and tint are set together from the suit. A value outside the four suits gives a null
    /// sprite.
    /// </summary>
    public void OnAnyBattleSuite(GameEntity entity, BattleSuite value)
    {
        (symbol.Sprite, symbol.Tint) = value switch
        {
            BattleSuite.Hearts => (Suits.Heart, CardInks.Red),
            BattleSuite.Dimonad => (Suits.Diamond, CardInks.Red),
            BattleSuite.Spades => (Suits.Spade, CardInks.Black),
            BattleSuite.Clubs => (Suits.Club, CardInks.Black),
            _ => (null, CardInks.Black),
        };
        // The disc follows the sprite, so an unknown suit hides it instead of leaving it empty.
        disc.IsActive = symbol.Sprite is not null;
    }
}

/// <summary>Breaks a heart over the table when the first heart of a round is played.</summary>
public sealed class HeartPlayedView : GameView, IAnyHeartPlayedListener
{
    private const float StageSeconds = 1;
    private const float FinalScale = 3;

    public HeartPlayedView() => HeartImage = Add(new Picture(TableArt.BrokenHeart, 200)
        .At(TableLayout.Centre.X, TableLayout.Centre.Y).Named("Table.BrokenHeart").Hidden());

    public Picture HeartImage { get; }

    public void OnAnyHeartPlayed(GameEntity entity)
    {
        AudioService.instance.PlaySound(AudioService.instance.HeartBroken);
        // Stops a run still in progress, whose last step would otherwise hide the heart during the
        // new one.
        HeartImage.KillTweens();
        (HeartImage.IsActive, HeartImage.Scale, HeartImage.Alpha) = (true, Vector2.Zero, 0);
        HeartImage.ScaleTo(1, StageSeconds);
        // In the first second the heart grows from 0 to 1 and fades in; in the next it grows to 3
        // and fades out, two seconds in all.
        HeartImage.FadeTo(1, StageSeconds).Then(() =>
        {
            HeartImage.ScaleTo(FinalScale, StageSeconds);
            HeartImage.FadeTo(0, StageSeconds).Then(() => HeartImage.IsActive = false);
        });
    }
}
