namespace Hearts.Game.Rules;

// Most of a card in a fan lies under its neighbour, and a moving picture is dear to draw without a graphics card.
public sealed partial class CardView
{
    /// <summary>The part of a card that is solid paper, clear of its round corners and soft edges.</summary>
    private static readonly SKRect Solid = Painter.Around(CardArt.CardSize - new Vector2(14));

    /// <summary>Where the card was when it was last drawn; nowhere before its first drawing.</summary>
    private Vector2? drawnAt;

    /// <summary>Keeps the pictures from being drawn where the nearest card in front hides them anyway.</summary>
    protected override void Draw(Painter painter)
    {
        // A card that lies still is copied, which costs less than cutting its neighbour out of it; but in its first
        // frame, as in a deck that has just come onto the table, it is resampled like a moving one.
        var hasMoved = Position != drawnAt;
        drawnAt = Position;
        if (!hasMoved || NearestCardInFront() is not { } cover || !Matrix3x2.Invert(WorldTransform, out var toLocal))
        {
            return;
        }

        var canvas = painter.Canvas;
        var own = canvas.TotalMatrix;
        canvas.Concat((cover.body.WorldTransform * toLocal).ToSkia());
        canvas.ClipRect(Solid, SKClipOperation.Difference);
        canvas.SetMatrix(own);
    }

    private CardView? NearestCardInFront()
    {
        var cards = Parent!.Children;
        var (nearest, distance) = ((CardView?)null, CardArt.CardSize.X);
        for (var i = cards.Count - 1; cards[i] != this; i--)
        {
            // A card that is being turned over is too thin to hide anything.
            if (cards[i] is CardView { Alpha: >= 1, body: { IsActive: true, Scale: { X: 1, Y: 1 } } } card
                && Vector2.Distance(card.Position, Position) is var apart && apart <= distance)
            {
                (nearest, distance) = (card, apart);
            }
        }

        return nearest;
    }
}
