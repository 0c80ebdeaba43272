using System.Collections.Concurrent;
using Hearts.Engine.Audio;
using Microsoft.Extensions.Logging;

namespace Hearts.Engine;

/// <summary>
/// One running copy of a program: its scene, clock, input, sound and storage. Devices share nothing, so several can
/// run in one process. Everything but <see cref="Post"/> belongs to the thread that ticks it.
/// </summary>
public sealed class Device
{
    private const double SecondsBetweenFailingSaves = 2;

    [ThreadStatic]
    private static Device? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Dictionary<Type, object> services = [];
    private double nextSave;

    public Device(IPlatform platform, IDataFolder folder, TimeProvider calendar, ILogger log, int seed)
    {
        Platform = platform;
        Folder = folder;
        Log = new LogBook(log);
        Clock = new Clock(calendar);
        Random = new SplitMix64(seed);
        Preferences = new Preferences(folder, Log);
        Links = new LinkOpener(platform);
        Notifications = new LocalNotifications(platform, Clock);
        Scene = new SceneTree(Report);
        Pointer = new Pointer(this);
        Keyboard = new Keyboard(this);
        Tweens = new MotionList(Report);
        Routines = new MotionList(Report);
    }

    /// <summary>The window was minimised (true) or restored (false). The device keeps running either way.</summary>
    public event Action<bool>? BackgroundChanged;

    /// <summary>The system suspended the process (true) or let it go on (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The device that last ran a frame or took input on this thread.</summary>
    public static Device Current =>
        current ?? throw new InvalidOperationException("No device is running on this thread.");

    public IPlatform Platform { get; }

    public IDataFolder Folder { get; }

    public LogBook Log { get; }

    public Clock Clock { get; }

    public SplitMix64 Random { get; }

    public Preferences Preferences { get; }

    public LinkOpener Links { get; }

    public LocalNotifications Notifications { get; }

    public AudioMixer Audio { get; } = new();

    /// <summary>How fast the window draws; only a window notes its frames.</summary>
    public FramePace Pace { get; } = new();

    public SceneTree Scene { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    /// <summary>The device's secret, 32 hex digits. Never show or log it.</summary>
    public string Identity => field ??= DeviceIdentity.LoadOrCreate(Folder, Log);

    public bool IsInBackground { get; private set; }

    internal MotionList Tweens { get; }

    internal MotionList Routines { get; }

    public void MakeCurrent() => current = this;

    /// <summary>Makes <paramref name="service"/> this device's one instance of its type.</summary>
    public T Publish<T>(T service)
        where T : class
    {
        services.Add(typeof(T), service);
        return service;
    }

    public T? Find<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has not been published.");

    /// <summary>Queues an action, from any thread, for the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs an action as this device. An exception is logged and goes no further.</summary>
    public void Run(Action action)
    {
        MakeCurrent();
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    public void Report(Exception failure) => Log.LogError(failure, "{Failure}", failure.Message);

    /// <summary>Runs one frame, <paramref name="delta"/> seconds after the last.</summary>
    public void Tick(float delta)
    {
        MakeCurrent();
        Clock.Advance(delta);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            Run(action);
        }

        Scene.Update();
        Routines.Advance(delta);
        Tweens.Advance(delta);
        Audio.Advance(delta);
        Keyboard.EndFrame();
        if (IsInBackground)
        {
            Notifications.ShowDue();
        }

        if (Clock.Elapsed >= nextSave)
        {
            Preferences.Save();
            nextSave = Preferences.IsSavingFailing ? Clock.Elapsed + SecondsBetweenFailingSaves : 0;
        }
    }

    public void SetBackground(bool isInBackground)
    {
        if (IsInBackground != isInBackground)
        {
            IsInBackground = isInBackground;
            Run(() => BackgroundChanged?.Invoke(isInBackground));
        }
    }

    public void SetPaused(bool isPaused) => Run(() => PauseChanged?.Invoke(isPaused));
}
