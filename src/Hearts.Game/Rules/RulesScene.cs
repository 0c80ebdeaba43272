namespace Hearts.Game.Rules;

/// <summary>The views and services of the card table.</summary>
internal sealed class RulesScene() : Node(
[
    new ViewService(),
    new TableScreen(new BattleSuitView(), new InstantiateService(), new PassView(), new HeartPlayedView()),
    new TurnTimerView(),
    new ScoreView(),
    new EndRoundView(TableScreen.instance.ScoreBoard),
    new WinnerView(),
    new ContinueService(),
]);
