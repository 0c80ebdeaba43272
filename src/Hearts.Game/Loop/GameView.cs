namespace Hearts.Game.Loop;

/// <summary>
/// A view of the whole world rather than of one entity. On waking it is registered for every listener interface that
/// it implements, on a fresh entity of that context.
/// </summary>
public abstract class GameView(params IEnumerable<Node> children) : Node(children)
{
    protected Contexts contexts { get; } = Contexts.sharedInstance;

    protected CoreContext core => contexts.core;

    protected GameContext game => contexts.game;

    protected override void Awake()
    {
        if (this is ICoreListener coreListener)
        {
            core.CreateEntity().AddListeners(coreListener);
        }

        if (this is IGameListener gameListener)
        {
            game.CreateEntity().AddListeners(gameListener);
        }
    }
}

/// <summary>
/// A view of which each device has exactly one, reached from anywhere through <see cref="instance"/>.
/// </summary>
public abstract class Service<TSelf> : GameView
    where TSelf : Service<TSelf>
{
    protected Service(params IEnumerable<Node> children)
        : base(children) => Device.Current.Publish((TSelf)this);

    /// <summary>
    /// The instance of the device whose frame is running. All of them exist by the time that any view wakes.
    /// </summary>
    public static TSelf instance => Device.Current.Get<TSelf>();
}
