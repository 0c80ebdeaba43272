namespace Hearts.Game.Shell;

/// <summary>
/// A hand that plays a card, by a tap or by a drag, a few times over each time it is shown, and then leaves it on the
/// table, so that a screen that waits for an answer comes to rest.
/// </summary>
internal sealed class PlayDemonstration : Box
{
    private const float CardWidth = 150;
    private const int Plays = 3;
    private const float LookAgainSeconds = 0.2f;

    private static readonly Vector2 InHand = new(0, 140);
    private static readonly Vector2 OnTable = new(0, -125);
    private static readonly Vector2 Away = new(250, 60);

    /// <summary>From the fingertip to the middle of the hand's picture.</summary>
    private static readonly Vector2 Finger = new(14, 56);

    private readonly bool isDragging;
    private readonly Picture card = Illustrations.Card(51, CardWidth);
    private readonly Picture hand = new(Sprite.Emoji("backhand-index-pointing-up-default"), 130);

    public PlayDemonstration(bool isDragging)
    {
        (this.isDragging, Surface, Size) = (isDragging, Illustrations.Baize, new Vector2(800, 540));
        AddAll(
            new Picture(Tilework.Halo, 270).At(OnTable.X, OnTable.Y),
            Illustrations.Card(8, CardWidth).At(-105, InHand.Y + 12).With(it => it.Rotation = -9),
            Illustrations.Card(24, CardWidth).At(105, InHand.Y + 12).With(it => it.Rotation = 9),
            card,
            hand);
    }

    protected override void OnEnable() => this.StartRoutine(PlayCr());

    protected override void OnDisable()
    {
        card.KillTweens();
        hand.KillTweens();
    }

    private IEnumerator<Wait> PlayCr()
    {
        for (var play = 0; play < Plays; play++)
        {
            // Behind the privacy notice it would play to nobody.
            while (IsCovered)
            {
                yield return Wait.Seconds(LookAgainSeconds);
            }

            (card.Position, hand.Position, hand.Scale) = (InHand, Away, Vector2.One);
            hand.MoveTo(InHand + Finger, 0.6f);
            yield return Wait.Seconds(0.7f);

            hand.ScaleTo(0.82f, 0.12f);
            yield return Wait.Seconds(0.2f);

            if (isDragging)
            {
                card.MoveTo(OnTable, 0.9f, Ease.InOutSine);
                hand.MoveTo(OnTable + Finger, 0.9f, Ease.InOutSine);
                yield return Wait.Seconds(1);
            }
            else
            {
                card.MoveTo(OnTable, 0.35f).Delayed(0.1f);
            }

            hand.ScaleTo(1, 0.12f);
            hand.MoveTo(Away, 0.5f).Delayed(0.4f);
            yield return Wait.Seconds(1.3f);
        }
    }
}
