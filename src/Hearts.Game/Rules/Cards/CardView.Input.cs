/*
 * Turns pointer input on a card into a play request. A card is offered when PossibleToDrop is set
 * on its entity and stops being ready when that is removed. A tap calls the click action directly;
 * a drag instead creates an OnCardDragEnd entity with the release point. The card then goes back
 * to its slot or, on the move-to-middle event, repeats the checks and makes the same click call.
 */
namespace Hearts.Game.Rules;

// How the local player plays a card: by a tap, or by dragging it onto the table.
public sealed partial class CardView :
    IPossibleToDropListener, IPossibleToDropRemovedListener, IReactsToDragListener, IResetMyPosAfterDragListener,
    IMoveCardToMidAfterDragListener
{
    private const int DraggedOrder = 200;
    private const float DraggedScale = 1.06f;
    private const float HoverLift = 18;
    private const float HoverSeconds = 0.1f;
    private const float ReturnSeconds = 0.25f;

    private bool reactsToDrag;
    private bool isDragged;
    private bool isPeeking;
    private Picture? dragMark;

    /// <summary>Whether the card answers the pointer now.</summary>
    public bool IsReady { get; private set; }

    /// <summary>
    /// With reactsToDrag set the card is dragged and OnPress ignores it, so one gesture does not
    /// also count as a tap.
    /// </summary>
    protected override bool AcceptsDrag => IsReady && reactsToDrag;

    private bool IsInputHeld => core.isOnPassingPanel || core.isWaitingForReconnectingPlayerToSync;

    public void OnPossibleToDrop(GameEntity entity)
    {
        if (core.isOfflineMatch)
        {
            Offer();
        }
        else if (core.isOnlineMatch)
        {
            // Online the card is offered only after the turn delay, so it is kept unready until
            // then.
            SetColliders(false);
            this.StartRoutine(ActiveMeCr());
        }
    }

    public void OnPossibleToDropRemoved(GameEntity entity)
    {
        // Comes before SetColliders, which clears isDragged through LetGo, after which this test
        // would fail and the card would not be sent back.
        if (isDragged)
        {
            ReturnToSlot(ReturnSeconds);
        }

        SetColliders(false);
        Grey();
    }

    public void OnReactsToDrag(GameEntity entity) => reactsToDrag = true;

    public void OnResetMyPosAfterDrag(GameEntity entity) => ReturnToSlot(ReturnSeconds);

    public void OnMoveCardToMidAfterDrag(GameEntity entity)
    {
        // Checked again here, because the right to play or the input hold may have changed since
        // the card was let go.
        if (IsInputHeld || !entity.isPossibleToDrop)
        {
            ReturnToSlot(ReturnSeconds);
        }
        else
        {
            InputService.instance.OnCardClickedAction(entity);
        }
    }

    protected override void OnPress(bool isDown)
    {
        if (isDown && IsReady && !reactsToDrag)
        {
            OnChildMouseDown();
        }
    }

    protected override void OnHover(bool isOver) => Peek(isOver && IsReady && LinkedEntity.isSelf && !IsInputHeld);

    protected override void OnDragStart(Vector2 point)
    {
        travel?.Stop();
        (isDragged, Order, Scale) = (true, DraggedOrder, new Vector2(DraggedScale));
        dragMark = body.Add(new Picture(TableArt.CardHighlight));
    }

    protected override void OnDrag(Vector2 point, Vector2 moved)
    {
        // LetGo may have ended the drag while the pointer is still down; later moves then no
        // longer shift the card.
        if (isDragged)
        {
            Position += moved;
        }
    }

    protected override void OnDragEnd(Vector2 point)
    {
        if (isDragged)
        {
            var released = TableLayout.ToWorld(Position);
            core.CreateEntity().AddOnCardDragEnd(released.X, released.Y, cardId);
            LetGo();
        }
    }

    private void OnChildMouseDown()
    {
        if (!IsInputHeld)
        {
            InputService.instance.OnCardClickedAction(LinkedEntity);
        }
    }

    private IEnumerator<Wait> ActiveMeCr()
    {
        yield return Wait.Seconds(core.turnDelay.Value);
        Offer();
    }

    private void Offer()
    {
        // After the online delay the card may no longer be playable.
        if (LinkedEntity.isPossibleToDrop)
        {
            Whiten();
            SetColliders(true);
        }
    }

    private void SetColliders(bool isReady)
    {
        IsReady = isReady;
        if (!isReady)
        {
            LetGo();
            Peek(false);
        }
    }

    private void LetGo()
    {
        dragMark?.Destroy();
        (isDragged, dragMark) = (false, null);
    }

    /// <summary>Slides the card a little out of the fan while the pointer is on it.</summary>
    private void Peek(bool peeks)
    {
        // Acts only on a change, so repeated calls do not restart the move.
        if (peeks != isPeeking)
        {
            isPeeking = peeks;
            body.MoveTo(new Vector2(0, peeks ? -HoverLift : 0), HoverSeconds);
        }
    }
}
