namespace Hearts.Game.Rules;

/// <summary>The pictures and the places that the views of the card table share.</summary>
public sealed class ViewService : Service<ViewService>
{
    private const float SlotDistance = 190;
    private const float PileDistance = 1400;
    private const float GatheringStep = 84;
    private const float GatheringHeight = -1.13f * TableLayout.PixelsPerUnit;

    /// <summary>From the centre towards players 1 to 4, as player 1 sees them.</summary>
    private static readonly Vector2[] Directions = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    public ViewService()
    {
        MidCardsParentTransform = Add(new Node { Position = TableLayout.Centre });
        MidCardsTransforms = TowardsEachPlayer(SlotDistance);
        OutCardsTransforms = TowardsEachPlayer(PileDistance);
        CreditHeartsDestinationTransform = Add(new Node().At(-255, -853));
    }

    public SKColor CardDeactivatedColor { get; } = Colours.Rgb(0xadadb3);

    public Sprite TwoOfClubsBorder { get; } = TableArt.CardHighlight;

    public IReadOnlyList<Sprite> ClubsSprites { get; } = Faces(BattleSuite.Clubs);

    public IReadOnlyList<Sprite> DiamondSprites { get; } = Faces(BattleSuite.Dimonad);

    public IReadOnlyList<Sprite> SpadesSprites { get; } = Faces(BattleSuite.Spades);

    public IReadOnlyList<Sprite> HeartsSprites { get; } = Faces(BattleSuite.Hearts);

    /// <summary>Holds the slots and the piles, and is turned so that the local player's are at the bottom.</summary>
    public Node MidCardsParentTransform { get; }

    /// <summary>Where the cards of the trick lie, from player 1's to player 4's.</summary>
    public IReadOnlyList<Node> MidCardsTransforms { get; }

    /// <summary>Where taken cards leave the screen, from player 1's to player 4's.</summary>
    public IReadOnlyList<Node> OutCardsTransforms { get; }

    /// <summary>Where a trick is laid out before it is taken, from its lowest card to its highest.</summary>
    public IReadOnlyList<Vector2> CollectCardsMiddleSortingTransforms { get; } =
    [
        .. Enumerable.Range(0, Seats.Count).Select(i => new Vector2((i - 1.5f) * GatheringStep, GatheringHeight)),
    ];

    /// <summary>Where the gathered trick closes into a stack.</summary>
    public Vector2 StackingPoint { get; } = new(0, GatheringHeight);

    public IReadOnlyList<CardSortData> CardSortDataList_Bot { get; } = TableLayout.Hands(SitPosition.Bot);

    public IReadOnlyList<CardSortData> CardSortDataList_Right { get; } = TableLayout.Hands(SitPosition.Right);

    public IReadOnlyList<CardSortData> CardSortDataList_Top { get; } = TableLayout.Hands(SitPosition.Top);

    public IReadOnlyList<CardSortData> CardSortDataList_Left { get; } = TableLayout.Hands(SitPosition.Left);

    /// <summary>Where the hearts that show a credit gain fly to: the balance on the main menu.</summary>
    public Node CreditHeartsDestinationTransform { get; }

    public Sprite Face(BattleSuite suit, int rank) => (suit switch
    {
        BattleSuite.Spades => SpadesSprites,
        BattleSuite.Dimonad => DiamondSprites,
        BattleSuite.Clubs => ClubsSprites,
        _ => HeartsSprites,
    })[rank - Deck.Two];

    /// <summary>The slot of a card in a hand; null when no layout has such a slot.</summary>
    public CardPose? HandSlot(SitPosition position, int place, int cardsInHand)
    {
        var layouts = position switch
        {
            SitPosition.Bot => CardSortDataList_Bot,
            SitPosition.Right => CardSortDataList_Right,
            SitPosition.Top => CardSortDataList_Top,
            _ => CardSortDataList_Left,
        };
        var slots = layouts.ElementAtOrDefault(cardsInHand - 1)?.TransformsList;
        return place >= 0 && place < slots?.Count ? slots[place] : null;
    }

    private static Sprite[] Faces(BattleSuite suit) =>
        [.. Enumerable.Range(Deck.IdOf(suit, Deck.Two), Deck.SuitSize).Select(CardArt.Face)];

    private Node[] TowardsEachPlayer(float distance) =>
        [.. Directions.Select(direction => MidCardsParentTransform.Add(new Node { Position = direction * distance }))];
}
