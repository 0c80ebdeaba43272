namespace Hearts.Game.Model;

/// <summary>A system that reacts to changes on the card table.</summary>
public abstract class GameReactiveSystem(Contexts contexts, params Trigger<GameEntity>[] triggers)
    : ReactiveSystem<GameEntity>(contexts.game, triggers)
{
    protected Contexts contexts { get; } = contexts;

    protected CoreContext core => contexts.core;

    protected GameContext game => contexts.game;
}

/// <summary>A system that reacts to changes in the application's state.</summary>
public abstract class CoreReactiveSystem(Contexts contexts, params Trigger<CoreEntity>[] triggers)
    : ReactiveSystem<CoreEntity>(contexts.core, triggers)
{
    protected Contexts contexts { get; } = contexts;

    protected CoreContext core => contexts.core;

    protected GameContext game => contexts.game;
}

/// <summary>A system that runs once, before the first frame.</summary>
public abstract class InitializeSystem(Contexts contexts) : IInitializeSystem
{
    protected Contexts contexts { get; } = contexts;

    protected CoreContext core => contexts.core;

    protected GameContext game => contexts.game;

    public abstract void Initialize();
}

/// <summary>A system that runs in every frame.</summary>
public abstract class ExecuteSystem(Contexts contexts) : IExecuteSystem
{
    protected Contexts contexts { get; } = contexts;

    protected CoreContext core => contexts.core;

    protected GameContext game => contexts.game;

    public abstract void Execute();
}
