/*
 * Lays a tip's cards out as a fan and schedules their whole animation in one call. Deal clears the
 * former cards, starts each new one at a point above the fan, and works out the delays of its
 * flight, turn and final emphasis. The caller sets the pace through secondsPerCard.
 */
namespace Hearts.Game.Ads;

/// <summary>A tip's cards, which fly in one by one before the one that matters rises above the rest.</summary>
public sealed class TipFan : Node
{
    private const float CardScale = 1.55f;
    private const float Spacing = 185;
    private const float DegreesApart = 9;
    private const float Droop = 16;
    private const float Rise = 80;
    private const float FlightSeconds = 0.45f;

    private static readonly Vector2 Dealer = new(0, -1100);
    private static readonly SKColor Dimmed = Colours.Rgb(0xc4c8d4);

    private readonly Node cards;

    public TipFan()
    {
        Add(new Picture(Tilework.Halo, 800));
        cards = Add(new Node());
    }

    public void Deal(PlayingTip tip, float secondsPerCard)
    {
        cards.DestroyChildren();
        var size = CardArt.SpriteSize * CardScale;
        // The moment the last card lands: five cards at 0.6 seconds give 0.6 * 4 + 0.45 = 2.85
        // seconds.
        var dealt = (secondsPerCard * (tip.Cards.Count - 1)) + FlightSeconds;
        foreach (var (index, id) in tip.Cards.Index())
        {
            // Counts from the middle of the fan: five cards get -2 to 2, four get -1.5 to 1.5. The
            // square makes both ends droop alike, so place 2 rests at x 370, y 64, turned 18
            // degrees.
            var place = index - ((tip.Cards.Count - 1) / 2f);
            var rest = new Vector2(place * Spacing, place * place * Droop);
            var card = cards.Add(new Picture(CardArt.Face(id), size.X, size.Y) { Position = Dealer, Rotation = -90 });

            // Each card's face is rastered on another core while the cards before it fly in.
            card.Foresee(TransformAt(rest, place * DegreesApart, Vector2.One) * cards.WorldTransform);
            card.MoveTo(rest, FlightSeconds, Ease.OutCubic).Delayed(index * secondsPerCard);
            card.RotateTo(place * DegreesApart, FlightSeconds).Delayed(index * secondsPerCard);
            var emphasis = index == tip.KeyCard
                ? card.MoveTo(rest with { Y = rest.Y - Rise }, FlightSeconds, Ease.OutBack)
                : card.Animate(FlightSeconds, share => card.Tint = SKColors.White.Mixed(Dimmed, share));
            // Waits one more card's time after the last landing, so the flight to rest is over
            // before the key card rises.
            emphasis.Delayed(dealt + secondsPerCard);
        }
    }
}
