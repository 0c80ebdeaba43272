namespace Hearts.Ecs;

/// <summary>Anything that a <see cref="Feature"/> can list.</summary>
public interface ISystem;

/// <summary>Runs once, before the first frame.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs at the end of every frame.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>
/// Systems and further features in running order. Each pass hands a system's exception to its <c>report</c> argument
/// and goes on with the next system.
/// </summary>
public class Feature(params ISystem[] systems) : ISystem
{
    private IExecuteSystem[]? executeSystems;
    private ICleanupSystem[]? cleanupSystems;

    /// <summary>The entries as listed.</summary>
    public IReadOnlyList<ISystem> Systems => systems;

    /// <summary>Every system of this feature and of those inside it, in running order.</summary>
    public IEnumerable<ISystem> Flatten() =>
        systems.SelectMany(system => system is Feature feature ? feature.Flatten() : [system]);

    public void Initialize(Action<Exception> report) =>
        Run(Gather<IInitializeSystem>(), static system => system.Initialize(), report);

    public void Execute(Action<Exception> report) =>
        Run(executeSystems ??= Gather<IExecuteSystem>(), static system => system.Execute(), report);

    public void Cleanup(Action<Exception> report) =>
        Run(cleanupSystems ??= Gather<ICleanupSystem>(), static system => system.Cleanup(), report);

    private static void Run<TSystem>(TSystem[] pass, Action<TSystem> step, Action<Exception> report)
    {
        foreach (var system in pass)
        {
            try
            {
                step(system);
            }
            catch (Exception error)
            {
                report(error);
            }
        }
    }

    private TSystem[] Gather<TSystem>() => [.. Flatten().OfType<TSystem>()];
}
