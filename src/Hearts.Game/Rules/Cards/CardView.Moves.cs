namespace Hearts.Game.Rules;

// How a card travels: from the deck to a hand, into the trick, and away to whoever took it.
public sealed partial class CardView :
    ISortHandListener, ISelectForPassListener, ISelectForPassRemovedListener, ICardMidPositionListener,
    ICardRotationListener, IOutCardListener
{
    /// <summary>How long it takes for the last card of a deal to reach its hand.</summary>
    public const float DealSeconds = SortSeconds + (Deck.HandSize * DealStagger);

    private const int TrickOrder = 60;
    private const int CollectingOrder = 100;
    private const int MostHalfTurns = 3;
    private const float TrickScale = 0.9f;
    private const float CollectingScale = 0.66f;
    private const float SlotTiltPerPixel = 0.03f;
    private const float PassLift = 0.5f * TableLayout.PixelsPerUnit;

    /// <summary>
    /// How many of a hand's cards are drawn while they wait in the deck, its last ones: enough for their shadows to
    /// darken the deck's rim as the whole deck's do.
    /// </summary>
    public const int DrawnInDeck = 3;

    private const float DealStagger = 0.05f;
    private const float SortSeconds = 0.5f;
    private const float LiftSeconds = 0.2f;
    private const float PlaySeconds = 0.45f;
    private const float TurnSeconds = 1;
    private const float GatherSeconds = 1;
    private const float StackSeconds = 0.6f;
    private const float LeaveSeconds = 0.3f;

    private const float PromptChoiceSeconds = 1;
    private const float QuickestChoiceSeconds = 1.1f;
    private const float SlowestChoiceSeconds = 6.7f;

    private int myPos;
    private CardPose? slot;
    private bool isInHand = true;
    private bool isBeingDealt = true;
    private bool isInDeck;
    private bool isLifted;
    private bool isTaken;
    private Tween? travel;

    /// <summary>Whether the card is on its way somewhere.</summary>
    public bool IsMoving => travel is { IsRunning: true };

    public void OnSortHand(GameEntity entity, int myPos, int totalCardsInHand)
    {
        if (entity.isPlayed || game.PositionOf(entity.HandSeat()) is not { } position)
        {
            return;
        }

        // A card that was played here but never reached the room comes back when the table is rebuilt.
        (isInHand, isTaken) = (true, false);
        Show(true);
        var isFirstLayout = slot is null;
        this.myPos = myPos;
        slot = Views.HandSlot(position, myPos, totalCardsInHand);
        isLifted &= !game.isStartRound;
        if (isFirstLayout)
        {
            Deal(totalCardsInHand);
        }
        else if (!isDragged && (IsMoving || Position != slot?.Position))
        {
            ReturnToSlot(SortSeconds);
        }

        if (totalCardsInHand == Deck.HandSize && entity.isPossibleToDrop)
        {
            SetColliders(true);
        }
    }

    public void OnSelectForPass(GameEntity entity)
    {
        if (!entity.isSelf)
        {
            return;
        }

        if (game.Player(entity.HandSeat()) is { hasBot: true })
        {
            this.StartRoutine(MoveSelectedCardWithDelayCr());
        }
        else
        {
            Lift(true);
        }
    }

    public void OnSelectForPassRemoved(GameEntity entity)
    {
        if (entity.isSelf)
        {
            Lift(false);
        }
    }

    public void OnCardMidPosition(GameEntity entity, int pos)
    {
        if (entity.hasOutCard || Views.MidCardsTransforms.ElementAtOrDefault(pos - 1)?.WorldPosition is not { } place)
        {
            return;
        }

        LeaveHand();
        isTaken = false;
        Show(true);
        Order = TrickOrder + pos;
        var angle = (place.X * SlotTiltPerPixel) + (180 * Rng.Range(1, MostHalfTurns + 1));
        Travel(new CardPose(place, angle, TrickScale), PlaySeconds, spins: true);

        // A card restored from another device's board was never dropped here, so nothing else would show it.
        this.StartRoutine(RemoveHiddenCr());
    }

    public void OnCardRotation(GameEntity entity, float rotation) => this.RotateTo(-rotation, TurnSeconds);

    public void OnOutCard(GameEntity entity, int id, int ingameCollectingPos, bool isInstant)
    {
        // Every board that arrives names all taken cards again, also those still on their way.
        if (isTaken || Views.OutCardsTransforms.ElementAtOrDefault(id - 1)?.WorldPosition is not { } pile)
        {
            return;
        }

        isTaken = true;
        LeaveHand();
        if (isInstant)
        {
            travel?.Stop();
            Position = pile;
            Show(false);
            return;
        }

        Order = CollectingOrder + ingameCollectingPos;
        var gathering = Views.CollectCardsMiddleSortingTransforms[ingameCollectingPos];
        Travel(new CardPose(gathering, 0, CollectingScale), GatherSeconds).Then(Stack);

        void Stack() => Travel(new CardPose(Views.StackingPoint, 0, CollectingScale), StackSeconds).Then(Leave);

        void Leave() => Travel(new CardPose(pile, 0, CollectingScale), LeaveSeconds, Ease.InBack)
            .Then(() => Show(false));
    }

    /// <summary>A computer that has taken over the seat should seem to think about each card.</summary>
    private IEnumerator<Wait> MoveSelectedCardWithDelayCr()
    {
        var thought = Rng.Range(QuickestChoiceSeconds, SlowestChoiceSeconds);
        yield return Wait.Seconds(core.isOnlineMatch && !core.IsFriendsRoom() ? thought : PromptChoiceSeconds);
        Lift(LinkedEntity.isSelectForPass);
    }

    private void Deal(int totalCardsInHand)
    {
        var delay = myPos * DealStagger;
        ReturnToSlot(SortSeconds)?.Delayed(delay);

        // Until it sets off, a card lies in the deck at the very place of its hand's last cards, which are drawn over
        // it. Only those are drawn there, as fifty cards in one place would cost as much to draw as the rest of a frame;
        // each other shows at the first step of its way.
        if (delay > 0 && myPos < totalCardsInHand - DrawnInDeck)
        {
            Show(false);
            isInDeck = true;
        }
        this.After(delay + SortSeconds, () =>
        {
            isBeingDealt = false;
            if (wantsFaceUp)
            {
                TurnUp();
            }
        });
    }

    private void Lift(bool lifts)
    {
        if (!game.isStartRound)
        {
            isLifted = lifts;
            ReturnToSlot(LiftSeconds);
        }
    }

    private void LeaveHand()
    {
        (isInHand, isBeingDealt, highlight.IsActive) = (false, false, false);
        SetColliders(false);
        Whiten();
    }

    private Tween? ReturnToSlot(float seconds)
    {
        if (!isInHand || slot is not { } pose)
        {
            return null;
        }

        Order = myPos + 1;

        // Only the local player's cards are ever lifted, and their way to the middle is up.
        var lift = isLifted ? new Vector2(0, -PassLift) : Vector2.Zero;
        return Travel(pose with { Position = pose.Position + lift }, seconds, Ease.InOutBack);
    }

    private void LeaveDeck()
    {
        if (isInDeck)
        {
            Show(true);
        }
    }

    private void Show(bool shows) => (isInDeck, body.IsActive) = (false, shows);

    /// <summary>Starts a move in place of the one under way. It turns by the shortest way unless it spins.</summary>
    private Tween Travel(CardPose to, float seconds, Ease ease = Easing.Default, bool spins = false)
    {
        travel?.Stop();
        var angle = spins ? Rotation : to.Rotation + MathF.IEEERemainder(Rotation - to.Rotation, 360);
        var from = new CardPose(Position, angle, Scale.X);
        return travel = this.Animate(seconds, Step, ease);

        void Step(float t)
        {
            LeaveDeck();
            Position = Vector2.Lerp(from.Position, to.Position, t);
            Rotation = float.Lerp(from.Rotation, to.Rotation, t);
            Scale = new Vector2(float.Lerp(from.Scale, to.Scale, t));
        }
    }
}
