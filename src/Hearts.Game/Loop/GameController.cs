using Hearts.Client;
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Loop;

/// <summary>Builds the system tree once, and runs it in every frame.</summary>
public sealed partial class GameController(GameSettings settings, IServerLink server)
    : Service<GameController>, IUpdatable
{
    private readonly Action<Exception> report = Device.Current.Report;

    public GameSettings Settings => settings;

    public IServerLink Server => server;

    public bool DebugMode => settings.DebugMode;

    public bool PcBuild => settings.PcBuild;

    public string DefaultGameVariant => AppInfo.GameVariant;

    /// <summary>While set, the player's own seat passes and plays by itself.</summary>
    public bool AutoPlay { get; set; } = settings.AutoPlay;

    /// <summary>The root of all systems, from the start on.</summary>
    public AllFeature system { get; private set; } = null!;

    private PrivacyNotice PrivacyPolicyStage => field ??= new(SetPrivacyPolicyPrefs, OpenPrivacyPolicyPage);

    public void Update()
    {
        system.Execute(report);
        system.Cleanup(report);
    }

    public void SetAutoPlay(bool isOn) => AutoPlay = isOn;

    public void SetPrivacyPolicyPrefs() => Prefs.SetString(PrefsKeys.PrivacyPolicy, "Yes");

    public void OpenPrivacyPolicyPage() => Links.Open(settings.PrivacyPolicyUrl);

    /// <summary>Starts an offline game.</summary>
    public void TestStart()
    {
        game.CreateEntity().isStart = true;
        core.isOfflineMatch = true;

        // A game that was quit in the last frame has marked this same flag for destruction.
        core.offlineMatchEntity!.isDestroyed = false;
        if (core.isContinues)
        {
            game.CreateEntity().isContinuesStart = true;
        }
        else
        {
            game.CreateEntity().isDistribution = true;
        }
    }

    /// <summary>Starts one round of the online match.</summary>
    public void TestStartOnline() => InputService.instance.OnOfflineNextRoundCickedAction();

    protected override void Awake()
    {
        base.Awake();
        SetUpDebugMode();
    }

    protected override void Start()
    {
        system = new AllFeature();
        system.Initialize(report);
        Log.LogInformation(
            "Version {Version} started with {Count} systems.", AppInfo.Version, system.Flatten().Count());
        Add(PrivacyPolicyStage);
        if (!Prefs.HasKey(PrefsKeys.PrivacyPolicy))
        {
            PrivacyPolicyStage.OpenPanel();
        }
    }
}
