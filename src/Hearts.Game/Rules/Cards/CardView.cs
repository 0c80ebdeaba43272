namespace Hearts.Game.Rules;

/// <summary>One playing card. This file holds what it shows; the others, how it moves and is played.</summary>
public sealed partial class CardView : Node,
    ICardListener, IRankListener, ISelfListener, IOnlineUniqueCardListener, IPlayerCardIdListener,
    ICardBackIndexListener, IHiddenCardListener, IHiddenCardRemovedListener, IAnyStartRoundListener,
    IDropCardListener, IGameDestroyedListener
{
    private const float TurnUpDelay = 0.2f;
    private const float HalfFlipSeconds = 0.08f;
    private const float HighlightDelay = 0.5f;
    private const float LingerSeconds = 1;
    private const float FadeSeconds = 0.3f;

    private readonly CoreContext core;
    private readonly GameContext game;

    /// <summary>Carries the pictures, so that flipping and hovering leave the card's own place alone.</summary>
    private readonly Node body;
    private readonly Picture MainSpriteRenderer = new Picture(null, 0) { Size = CardArt.SpriteSize }.Hidden();
    private readonly Picture BackSpriteRenderer = new(CardArt.Back(0));
    private readonly Picture highlight = new Picture(Views.TwoOfClubsBorder).Hidden();
    private int cardId;
    private bool wantsFaceUp;
    private Tween? flip;

    public CardView(CoreContext core, GameContext game)
    {
        (this.core, this.game) = (core, game);
        body = Add(new Node(MainSpriteRenderer, BackSpriteRenderer, highlight));
        (Size, Position, Scale) = (CardArt.CardSize, TableLayout.Centre, new Vector2(TrickScale));

        // A card that cannot be played still stops the pointer, or a tap on it would play the one beneath.
        BlocksPointer = true;
    }

    public GameEntity LinkedEntity { get; private set; } = null!;

    public bool IsFaceUp => MainSpriteRenderer.IsActive;

    public bool IsGreyed => MainSpriteRenderer.Tint != SKColors.White;

    public bool IsHighlighted => highlight.IsActive;

    /// <summary>The picture that is showing.</summary>
    public Sprite? Sprite => IsFaceUp ? MainSpriteRenderer.Sprite : BackSpriteRenderer.Sprite;

    private static ViewService Views => ViewService.instance;

    public static string NameOf(int cardId) => $"Card{cardId.ToText()}";

    public void OnCard(GameEntity entity, int id) => (LinkedEntity, cardId, Name) = (entity, id, NameOf(id));

    public void OnRank(GameEntity entity, int value) =>
        MainSpriteRenderer.Sprite = Views.Face(entity.cardSuite.value, value);

    public void OnSelf(GameEntity entity)
    {
        TurnUp();
        if (core.hasMyUniqueCards)
        {
            OnOnlineUniqueCard(entity, core.myUniqueCards.QueenId, core.myUniqueCards.TwoId);
        }
    }

    public void OnOnlineUniqueCard(GameEntity entity, int queenId, int twoId)
    {
        // The ids may come from another player, who must not be able to make a queen look like a two.
        var special = cardId switch
        {
            Deck.QueenOfSpades when queenId is > SpecialFaces.OrdinaryQueen and < SpecialFaces.OrdinaryTwo =>
                SpecialFaces.All.Find(queenId),
            Deck.TwoOfClubs when twoId > SpecialFaces.OrdinaryTwo => SpecialFaces.All.Find(twoId),
            _ => null,
        };
        if (special is not null)
        {
            MainSpriteRenderer.Sprite = CardArt.SpecialFace(special.Id);
        }
    }

    public void OnPlayerCardId(GameEntity entity, int id)
    {
        if (game.OpponentPositionOf(id) is { } position)
        {
            OnCardBackIndex(entity, core.CardBackAt(position) ?? 0);
        }
    }

    public void OnCardBackIndex(GameEntity entity, int index)
    {
        if (CardBacks.All.Find(index) is not null)
        {
            BackSpriteRenderer.Sprite = CardArt.Back(index);
        }
    }

    public void OnHiddenCard(GameEntity entity)
    {
        wantsFaceUp = false;
        flip?.Stop();
        (body.Scale, MainSpriteRenderer.IsActive, BackSpriteRenderer.IsActive) = (Vector2.One, false, true);
    }

    public void OnHiddenCardRemoved(GameEntity entity) => this.StartRoutine(RemoveHiddenCr());

    public void OnAnyStartRound(GameEntity entity)
    {
        if (cardId == Deck.TwoOfClubs)
        {
            this.StartRoutine(TwoBorder());
        }
        else
        {
            Grey();
        }
    }

    public void OnDropCard(GameEntity entity) => Whiten();

    public void OnDestroyed(GameEntity entity)
    {
        IgnoresPointer = true;
        SetColliders(false);
        this.StopRoutines();
        this.StartRoutine(DestroyCr());
    }

    private IEnumerator<Wait> RemoveHiddenCr()
    {
        yield return Wait.Seconds(TurnUpDelay);
        if (!LinkedEntity.isHiddenCard || !isInHand)
        {
            TurnUp();
        }
    }

    // Its owner is asked after the wait: a round without a pass starts before the own cards are marked.
    private IEnumerator<Wait> TwoBorder()
    {
        yield return Wait.Seconds(HighlightDelay);
        highlight.IsActive = LinkedEntity.isSelf && isInHand;
    }

    private IEnumerator<Wait> DestroyCr()
    {
        yield return Wait.Seconds(LingerSeconds - FadeSeconds);
        this.FadeTo(0, FadeSeconds).Then(Destroy);
    }

    private void Whiten() => MainSpriteRenderer.Tint = SKColors.White;

    private void Grey()
    {
        if (isInHand)
        {
            MainSpriteRenderer.Tint = Views.CardDeactivatedColor;
        }
    }

    /// <summary>Flips the card over; one that is still being dealt waits until it has reached its hand.</summary>
    private void TurnUp()
    {
        wantsFaceUp = true;
        if (!IsFaceUp && flip is not { IsRunning: true } && slot is { } pose && Parent is { } hand)
        {
            // The face lies at the middle of the card, and is first shown whole in its slot: a dealt card's once it is
            // there, and a passed card's half a flip from now, on its way there.
            var inSlot = Node.TransformAt(pose.Position, pose.Rotation, new Vector2(pose.Scale));
            MainSpriteRenderer.Foresee(inSlot * hand.WorldTransform);
        }

        if (IsFaceUp || isBeingDealt || flip is { IsRunning: true })
        {
            return;
        }

        flip = body.ScaleTo(new Vector2(0.05f, 1), HalfFlipSeconds, Ease.InQuad).Then(() =>
        {
            (MainSpriteRenderer.IsActive, BackSpriteRenderer.IsActive) = (true, false);
            flip = body.ScaleTo(1, HalfFlipSeconds);
        });
    }
}
