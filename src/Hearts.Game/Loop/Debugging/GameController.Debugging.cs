namespace Hearts.Game.Loop;

// What debug mode adds: its stages, and the actions behind the test buttons.
public sealed partial class GameController
{
    /// <summary>Says where the computer player that sees all hands sits in an online match.</summary>
    public Label VisionBotText { get; } = new Label(TestViews.Style).At(0, -480).OnLayer(Layers.Debug);

    public TestViews TestGraphsStage { get; } = new();

    public Node TestButtonsStage { get; } = new TestButtons();

    public Node ReporterStage { get; } = new LogViewer();

    /// <summary>How fast the window draws.</summary>
    public Node PaceStage { get; } = new PaceView().At(0, -935).OnLayer(Layers.Debug);

    public void TestDistribution() => game.CreateEntity().isDistribution = true;

    public void TestEndRoundOnline()
    {
        core.isOnlineMatch = true;
        game.CreateEntity().isEndRound = true;
    }

    public void TestGrantAch(int id)
    {
        Prefs.DeleteKey(PrefsKeys.GetGrantedAchKey(id));
        core.CreateEntity().AddGrantAchievment(id);
    }

    public void TestIncreaseXp(int amount) => core.ReplaceXp(amount);

    public void TestIncreaseCredit(int amount) => core.CreateEntity().AddIncreaseCredit(amount);

    public void TestNotEnoughCredit() => core.CreateEntity().isNotEnoughCredit = true;

    /// <summary>Leaves the room as if the connection had dropped.</summary>
    public void FakeDc() => RelayMatchMakingService.instance.LeaveRoom();

    public void TestInterrupt() => core.isInterruptMatchMaking = true;

    /// <summary>Sets up a last trick with lopsided scores.</summary>
    public void TestXP()
    {
        game.player2Entity?.ReplaceScore(25);
        game.player3Entity?.ReplaceScore(1);
        game.ReplaceNumberOfStep(12);
    }

    private void SetUpDebugMode()
    {
        Log.IsVerbose = DebugMode;
        foreach (var stage in (Node[])[VisionBotText, ReporterStage, TestButtonsStage, TestGraphsStage, PaceStage])
        {
            stage.IsActive = DebugMode;
            Add(stage);
        }

        if (DebugMode)
        {
            Prefs.SetString(PrefsKeys.HasSeenTutorial, "true");
        }
    }
}
