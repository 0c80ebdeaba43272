using System.Diagnostics;
using System.Runtime.CompilerServices;
using Hearts.Client;
using Hearts.Game.Ads;

namespace Hearts.Testing;

/// <summary>How a <see cref="TestDevice"/> is found when it is switched on.</summary>
public sealed record DeviceSetup
{
    /// <summary>The world to share with other devices; by default the device has one of its own.</summary>
    public TestWorld? World { get; init; }

    public int Seed { get; init; } = 1;

    public GameSettings Settings { get; init; } = new();

    /// <summary>
    /// Unless set, the privacy notice, the first-run choice and the tutorial offer have been answered.
    /// </summary>
    public bool IsFirstRun { get; init; }

    /// <summary>
    /// Unless set, each interstitial is put away as soon as it has appeared, so that it covers nothing.
    /// </summary>
    public bool LeavesAdsOpen { get; init; }

    /// <summary>Writes what earlier runs are to have left in the preferences.</summary>
    public Action<Preferences>? Stored { get; init; }

    public MemoryFolder? Folder { get; init; }

    /// <summary>Makes the link to a real server, in place of the one to the world's.</summary>
    public Func<Action<Action>, IServerLink>? Connect { get; init; }
}

/// <summary>
/// The whole game without a window, on a fixed-step clock. A logged error fails the step in which it happens.
/// Whichever device was last asked for anything is the one that <c>instance</c> and <c>Prefs</c> resolve through.
/// </summary>
public sealed partial class TestDevice : IDisposable
{
    private readonly DeviceSetup setup;
    private readonly StrictLog log = new();
    private Device device = null!;
    private TipPage interstitial = null!;
    private int launches;

    /// <summary>Launches the game and runs its first frame.</summary>
    public TestDevice(DeviceSetup? setup = null)
    {
        this.setup = setup ??= new DeviceSetup();
        World = setup.World ?? new TestWorld();
        Folder = setup.Folder ?? new MemoryFolder();
        if (!setup.IsFirstRun || setup.Stored is not null)
        {
            StoreEarlierRuns(new Preferences(Folder, log));
        }

        World.Add(this);
        Launch();
    }

    public TestWorld World { get; }

    public TestServer Server => World.Server;

    public MemoryFolder Folder { get; }

    public TestPlatform Platform { get; private set; } = null!;

    public IServerLink Link { get; private set; } = null!;

    /// <summary>While set, the device runs no frames, as if its process were stopped.</summary>
    public bool IsFrozen { get; set; }

    public Device Device
    {
        get
        {
            device.MakeCurrent();
            return device;
        }
    }

    public Contexts Contexts => Device.Get<Contexts>();

    public CoreContext Core => Contexts.core;

    public GameContext Game => Contexts.game;

    public Preferences Prefs => Device.Preferences;

    /// <summary>Seconds since the launch.</summary>
    public double Elapsed => device.Clock.Elapsed;

    /// <summary>The service, or the first view, of a type.</summary>
    public T Get<T>()
        where T : Node => Device.Find<T>() ?? Device.Scene.Root.Subtree().OfType<T>().First();

    /// <summary>Runs frames of the whole world.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
        }

        device.MakeCurrent();
    }

    /// <summary>Lets game time pass. To wait for something, use <see cref="WaitUntil"/>.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling((seconds / World.FrameTime) - 0.001f));

    /// <summary>
    /// Steps until the condition holds. It fails, telling the state of every device, if it doesn't within so many game
    /// seconds, or within <see cref="TestWorld.Patience"/> of real time however slowly the machine runs.
    /// </summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds, what))
        {
            throw new TimeoutException($"After {seconds} s of game time still not: {what}\n{World.State()}");
        }
    }

    /// <summary>Like <see cref="WaitUntil"/>, but returns false when the game seconds have passed.</summary>
    public bool TryWaitUntil(
        Func<bool> condition, float seconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        device.MakeCurrent();
        var started = Stopwatch.GetTimestamp();
        for (var waited = 0.0; !condition(); waited += World.FrameTime)
        {
            if (waited >= seconds)
            {
                return false;
            }

            if (Stopwatch.GetElapsedTime(started) > World.Patience)
            {
                throw new TimeoutException(
                    $"After {World.Patience.TotalMinutes} min of real time and {waited:F0} s of game time still not: " +
                    $"{what}\n{World.State()}");
            }

            Step();
        }

        return true;
    }

    /// <summary>
    /// A long wait in which the table is to keep moving, such as a whole game: it fails, as <see cref="WaitUntil"/> does,
    /// when the table has stood still for <see cref="TestWorld.Patience"/> of real time, however long a busy machine
    /// takes over the rest.
    /// </summary>
    public void WaitWhileMoving(Func<bool> condition, float seconds, string what)
    {
        var deadline = World.Now + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            var (before, left) = (TableState(), (float)(deadline - World.Now).TotalSeconds);
            if (left <= 0)
            {
                throw new TimeoutException($"After {seconds} s of game time still not: {what}\n{World.State()}");
            }

            WaitUntil(() => condition() || TableState() != before, left, what);
        }
    }

    /// <summary>Waits for the first answered ping, before which everything that needs the server is refused.</summary>
    public void WaitUntilOnline() => WaitUntil(() => Core.isInternetAvailable);

    /// <summary>The system suspends the game and lets it go on, which costs it the room that it is in.</summary>
    public void Suspend()
    {
        Device.SetPaused(true);
        Device.SetPaused(false);
        Step();
    }

    /// <summary>
    /// Kills the game and starts it again on what it had saved, after the calendar has moved on by a span.
    /// </summary>
    public void Restart(TimeSpan after = default)
    {
        ShutDown();
        World.Now += after;
        Launch();
    }

    public void Dispose()
    {
        if (World.Remove(this))
        {
            ShutDown();
            if (setup.World is null)
            {
                World.Dispose();
            }
        }
    }

    internal void Tick(float delta)
    {
        if (!IsFrozen)
        {
            device.Tick(delta);
            if (!setup.LeavesAdsOpen)
            {
                interstitial.ClosePanel();
            }

            log.ThrowIfFailed();
        }
    }

    private void StoreEarlierRuns(Preferences stored)
    {
        if (!setup.IsFirstRun)
        {
            stored.SetString(PrefsKeys.PrivacyPolicy, "Yes");
            stored.SetInt(PrefsKeys.GetFirstTimeSettingsKey, 1);
            stored.SetInt(PrefsKeys.GetTutorialKey, 1);
        }

        setup.Stored?.Invoke(stored);
        stored.Save();
    }

    private void Launch()
    {
        Platform = new TestPlatform();
        device = new Device(Platform, Folder, World, log, setup.Seed + launches++);
        Link = setup.Connect?.Invoke(device.Post) ?? Server.Connect(device.Post);
        HeartsGame.Launch(device, setup.Settings, Link);
        RecordMessages();
        interstitial = Get<TipPage>();
        Tick(World.FrameTime);
    }

    private void ShutDown()
    {
        Link.Dispose();
        renderer?.Dispose();
        changesRenderer?.Dispose();
        (renderer, changesRenderer) = (null, null);
    }
}
