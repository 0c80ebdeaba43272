namespace Hearts.Game.Rewards;

/// <summary>One item's tile in the collection, which is also where the rest of the game looks the item up.</summary>
public abstract class CollectableView : Button, IUnlockedListener, IUnlockingMethodListener
{
    /// <summary>The strip under the item that tells its price, or that it is owned.</summary>
    protected const float FooterHeight = 72;

    private const float FlashSeconds = 1;
    private const float FlashGrowth = 0.2f;
    private const float MarkSize = 36;

    private static readonly Surface Frame = new(SKColors.Transparent, Theme.Radius);

    private readonly Collectable item;
    private float flash;

    /// <param name="kind">The tile is named "kind.id".</param>
    protected CollectableView(string kind, Collectable item, Picture image, Vector2 size)
    {
        (this.item, PriceOrAchievementId) = (item, item.Offer.Achievement);
        (Name, Size, Surface) = ($"{kind}.{item.Id.ToText()}", size, Theme.Well);
        var footerY = ((size.Y - FooterHeight) / 2) - Theme.SmallGap;

        BgObject = Add(new Box { Surface = Frame.Outlined(QualityColour), Size = size });
        Stage = Add(new Box(MyImage = image).At(0, -FooterHeight / 2.4f));

        AchTag = new Label(Theme.Small.Sized(28).In(Palette.Cream)) { Wraps = false, MaxWidth = size.X - 90 };
        AchUnlockObject = Marks(Ui.Icon(Sprite.Icon("medal"), MarkSize, Palette.Saffron), AchTag);
        CreditUnlockObject = Marks(Ui.Heart(MarkSize), PriceTag, Ui.Icon(Sprite.Icon("lock-simple"), 32, Palette.Mist));

        // Both are switched on again after an item is known to be owned, so they hide with the lock.
        LockSign = Add(new Box(CreditUnlockObject, AchUnlockObject).At(0, footerY));
        UnlockedObject = Add(Ui.Icon(Sprite.Icon("check-circle"), 48, Palette.Turquoise).At(0, footerY).Hidden());
        ChosenSign = Add(new Box(ChosenPlate().At(0, footerY)) { Surface = Frame.Outlined(Palette.Saffron, 6) });
        (ChosenSign.Size, ChosenSign.IsActive) = (size, false);

        Clicked += ClickMe;
    }

    public int Id => item.Id;

    public UnlockMethod UnlockMthd => item.Offer.Method;

    public ProductQuality Quality => item.Offer.Quality;

    public bool Default => item.Offer.Default;

    /// <summary>The achievement that grants the item or, from the end of the first frame, its price.</summary>
    public int PriceOrAchievementId { get; private set; }

    public CoreEntity? LinkedEntity { get; private set; }

    public bool IsOwned => LinkedEntity is { isUnlocked: true };

    public Picture MyImage { get; }

    public Label PriceTag { get; } = new(Theme.Strong.Sized(36));

    public Label AchTag { get; }

    public Node LockSign { get; }

    public Node CreditUnlockObject { get; }

    public Node AchUnlockObject { get; }

    public Node UnlockedObject { get; }

    public Node ChosenSign { get; }

    /// <summary>The frame, in the colour of the item's quality until it is owned.</summary>
    public Box BgObject { get; }

    /// <summary>Holds the picture, and whatever is written on it.</summary>
    protected Box Stage { get; }

    private SKColor QualityColour => item.Offer switch
    {
        { Method: UnlockMethod.Achievement } => Palette.Amber.Faded(0.55f),
        { Quality: ProductQuality.Epic } => Palette.Violet,
        { Quality: ProductQuality.Rare } => Palette.Turquoise,
        _ => Palette.Mist.Faded(0.7f),
    };

    /// <summary>Gives the item's entity the type component of its kind, if the kind has one.</summary>
    public virtual void AddTypeTo(CoreEntity entity)
    {
    }

    public virtual void ClickMe()
    {
        if (UnlockMthd == UnlockMethod.Credit || IsOwned)
        {
            LinkedEntity?.isSelected = true;
        }
        else
        {
            this.KillTweens();
            FlashTo(1).Then(() => FlashTo(0));
        }
    }

    public virtual void OnUnlocked(CoreEntity entity)
    {
        LockSign.IsActive = AchUnlockObject.IsActive = CreditUnlockObject.IsActive = false;
        UnlockedObject.IsActive = true;
        BgObject.Surface = Frame.Outlined(Palette.Cobalt.Faded(0.6f), 3);
    }

    public void OnUnlockingMethod(CoreEntity entity, UnlockMethod method, int priceOrId)
    {
        CreditUnlockObject.IsActive = method == UnlockMethod.Credit;
        AchUnlockObject.IsActive = method == UnlockMethod.Achievement;
        if (method == UnlockMethod.Achievement)
        {
            AchTag.Show(Achievements.All.First(achievement => achievement.Index == priceOrId).Title);
        }
    }

    protected abstract PriceList PricesIn(MarketsService market);

    /// <summary>Ties the tile to its entity, and prices it.</summary>
    protected void Link(CoreEntity entity)
    {
        LinkedEntity = entity;
        if (UnlockMthd == UnlockMethod.Credit)
        {
            PriceOrAchievementId = PricesIn(MarketsService.instance).Of(Quality);
        }

        PriceTag.Show(PriceOrAchievementId.ToText());
    }

    /// <summary>Colours the item by a share of the way from its own colour to red.</summary>
    protected virtual void Redden(float share) => MyImage.Tint = SKColors.White.Mixed(SKColors.Red, share);

    private static Row Marks(params Node[] marks) => new(marks) { Spacing = 8, IsActive = false };

    private static Box ChosenPlate() => new(new Label("انتخاب شده", Theme.Strong.Sized(30).In(Palette.Walnut)))
    {
        Surface = new Surface(Palette.Saffron, Theme.Round),
        Padding = new Vector2(Theme.Gap, 3),
    };

    private Tween FlashTo(float share) => this.Between(() => flash, share, ShowFlash, FlashSeconds);

    private void ShowFlash(float share)
    {
        flash = share;
        Redden(share);

        // The medal grows with its name: a name that grew alone would run over it.
        AchUnlockObject.Scale = new Vector2(1 + (FlashGrowth * share));
    }
}

public static class CollectableViews
{
    /// <summary>The item with an id; null for one that this version of the game doesn't know.</summary>
    public static TView? Find<TView>(this IEnumerable<TView> views, int id)
        where TView : CollectableView => views.FirstOrDefault(view => view.Id == id);
}
