namespace Hearts.Game.Rewards;

/// <summary>A sticker or phrase: a tile of the collection in the menu, and a button of the chat at the table.</summary>
public abstract class ChatItemView : CollectableView, IFavoriteItemListener, IFavoriteItemRemovedListener
{
    private const float StarButtonSize = 84;

    private readonly CoreContext core = Contexts.sharedInstance.core;
    private readonly Vector2 stageInCollection;
    private bool isInChat;

    protected ChatItemView(string kind, ChatItem item, Picture image, Vector2 size, Node home)
        : base(kind, item, image, size)
    {
        (BadWord, IsBasic, MyParent, stageInCollection) = (item.BadWord, item.IsBasic, home, Stage.Position);

        var corner = (size / 2) - new Vector2((StarButtonSize / 2) + 6);
        FavoriteToggle = Add(new Toggle(
            Ui.Icon(Sprite.Icon("star"), 54, Palette.Saffron),
            Ui.Icon(Sprite.LineIcon("star"), 54, Palette.Mist)));
        FavoriteToggle.Named($"{Name}.Favorite").Sized(StarButtonSize, StarButtonSize).At(-corner.X, corner.Y).Hidden();
        FavoriteToggle.Clicked += () => OnToggleClicked(!FavoriteToggle.IsOn);
    }

    public bool BadWord { get; }

    /// <summary>Everyone has the basic items, so the collection leaves them out.</summary>
    public bool IsBasic { get; }

    public bool IsFavorite => LinkedEntity is { isFavoriteItem: true };

    /// <summary>The grid of the collection that the item belongs in.</summary>
    public Node MyParent { get; }

    public Toggle FavoriteToggle { get; }

    private Node AlreadyUnlockedObject => UnlockedObject;

    public override void ClickMe()
    {
        if (core.isOnMainMenu)
        {
            ClickInCollection();
        }
        else
        {
            AddMessageTo(core.CreateEntity());
        }
    }

    public void OnToggleClicked(bool isOn) => LinkedEntity?.isFavoriteItem = isOn;

    public void OnFavoriteItem(CoreEntity entity) => FavoriteToggle.IsOn = true;

    public void OnFavoriteItemRemoved(CoreEntity entity) => FavoriteToggle.IsOn = false;

    public override void OnUnlocked(CoreEntity entity)
    {
        base.OnUnlocked(entity);
        ShowMarks();
    }

    public void OnEnterIngamePanel() => Dress(forChat: true);

    public void OnExitIngamePanel() => Dress(forChat: false);

    /// <summary>The collection offers every item, and the chat only those that the player owns.</summary>
    public void ShowIfAllowed() => IsActive = (IsOwned || !isInChat) && (!BadWord || core.isSettingBadWords);

    protected abstract void AddMessageTo(CoreEntity entity);

    /// <summary>Sizes the tile and its picture for where it is.</summary>
    protected abstract void Fit(bool isInChat);

    protected virtual void ClickInCollection() => base.ClickMe();

    private void Dress(bool forChat)
    {
        isInChat = forChat;
        Stage.Position = forChat ? Vector2.Zero : stageInCollection;
        Fit(forChat);
        ShowMarks();
        ShowIfAllowed();
    }

    private void ShowMarks()
    {
        BgObject.IsActive = !isInChat;
        LockSign.IsActive = !isInChat && !IsOwned;
        AlreadyUnlockedObject.IsActive = FavoriteToggle.IsActive = !isInChat && IsOwned && !IsBasic;
    }
}
