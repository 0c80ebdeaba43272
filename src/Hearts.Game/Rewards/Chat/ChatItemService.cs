namespace Hearts.Game.Rewards;

/// <summary>Moves the stickers, or the phrases, between the collection and the chat panel with the player.</summary>
public abstract class ChatItemService<TSelf>(Vector2 chatCell)
    : Service<TSelf>, IAnyOnMainMenuListener, IAnyOnMainMenuRemovedListener
    where TSelf : ChatItemService<TSelf>
{
    public ChatGrid IngameGridParent { get; } = new(chatCell);

    /// <summary>Where items wait that have no place on the screen yet.</summary>
    protected Node FakeGridParent { get; } = new Node().Hidden();

    protected abstract IReadOnlyList<ChatItemView> Views { get; }

    public void OnAnyOnMainMenu(CoreEntity entity) => LayOutCollection();

    public void OnAnyOnMainMenuRemoved(CoreEntity entity)
    {
        foreach (var view in Views.OrderByDescending(view => view.IsFavorite && !view.IsBasic))
        {
            IngameGridParent.Add(view).OnEnterIngamePanel();
        }

        IngameGridParent.MakeRoomFor(Views.Count(view => view.IsOwned));
    }

    /// <summary>Shows or hides the bad words, as the setting now says.</summary>
    public void ApplyBadWordsSetting()
    {
        foreach (var view in Views.Where(view => view.BadWord))
        {
            view.ShowIfAllowed();
        }
    }

    // The game opens on the menu, before there is anyone to announce it.
    protected override void Start() => LayOutCollection();

    private void LayOutCollection()
    {
        foreach (var view in Views.Where(view => !view.IsBasic))
        {
            view.MyParent.Add(view).OnExitIngamePanel();
        }
    }
}
