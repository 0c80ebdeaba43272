namespace Hearts.Game.Rules;

/// <summary>Where a card lies on the canvas, how it is turned and how large it is.</summary>
public readonly record struct CardPose(Vector2 Position, float Rotation = 0, float Scale = 1);

/// <summary>The slots of a hand of one size, from the card at the back to the card in front.</summary>
public sealed record CardSortData(IReadOnlyList<CardPose> TransformsList)
{
    public int CardsCountInHand => TransformsList.Count;
}

/// <summary>The geometry of the table, in canvas pixels from the middle of the screen.</summary>
public static class TableLayout
{
    public const float PixelsPerUnit = 192;

    private static readonly Fan OwnFan = new(Radius: 2500, Span: 790, WidestStep: 118, Scale: 1);
    private static readonly Fan TopFan = new(Radius: 900, Span: 400, WidestStep: 52, Scale: 0.8f);
    private static readonly Fan SideFan = new(Radius: 900, Span: 300, WidestStep: 44, Scale: 0.8f);

    /// <summary>The middle of the trick, which is above the middle of the screen to leave room for the hand.</summary>
    public static Vector2 Centre => new(0, -160);

    /// <summary>A point of the canvas in the rules' world units, whose y grows upwards.</summary>
    public static Vector2 ToWorld(Vector2 point) => new Vector2(point.X, -point.Y) / PixelsPerUnit;

    /// <summary>The centre of a seat's avatar.</summary>
    public static Vector2 SeatAt(SitPosition position) => position switch
    {
        SitPosition.Bot => new(0, 275),
        SitPosition.Top => new(0, -745),
        SitPosition.Left => new(-425, -420),
        _ => new(425, -420),
    };

    /// <summary>The fans of a seat for one to thirteen cards.</summary>
    public static IReadOnlyList<CardSortData> Hands(SitPosition position) => position switch
    {
        SitPosition.Bot => OwnFan.Layouts(new(0, 745), facing: 0),
        SitPosition.Left => SideFan.Layouts(new(-545, 80), facing: 90),
        SitPosition.Top => TopFan.Layouts(new(0, -965), facing: 180),
        _ => SideFan.Layouts(new(545, 80), facing: -90),
    };

    /// <summary>Cards along an arc; they spread out as the hand shrinks, but never beyond the widest step.</summary>
    private sealed record Fan(float Radius, float Span, float WidestStep, float Scale)
    {
        public CardSortData[] Layouts(Vector2 middle, float facing) =>
        [
            .. Enumerable.Range(1, Deck.HandSize).Select(count =>
                new CardSortData([.. Enumerable.Range(0, count).Select(place => Slot(place, count, middle, facing))])),
        ];

        private CardPose Slot(int place, int count, Vector2 middle, float facing)
        {
            var step = Math.Min(WidestStep, Span / Math.Max(1, count - 1));
            var angle = (place - ((count - 1) / 2f)) * step / Radius;
            var offset = Radius * new Vector2(MathF.Sin(angle), 1 - MathF.Cos(angle));
            var position = middle + Vector2.Transform(offset, Matrix3x2.CreateRotation(float.DegreesToRadians(facing)));
            return new CardPose(position, facing + float.RadiansToDegrees(angle), Scale);
        }
    }
}
