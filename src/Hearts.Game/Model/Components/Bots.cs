namespace Hearts.Game.Model;

[Game, Unique]
public readonly record struct AStateComponent(int Value);

[Game, Unique]
public readonly record struct AwakeBotComponent(int value);

[Game, Unique]
public readonly record struct BotAPlayModeComponent(int value);

[Game, Unique]
public readonly record struct VisionBotPlayModeComponent(int value);

[Game, Unique]
public readonly record struct MaxPossibleRankComponent(int value);

[Game]
public readonly struct BigEnoughComponent;

[Game, Unique]
public readonly struct BreakeClubsComponent;

[Game, Unique]
public readonly struct BreakeDiamondsComponent;

[Game, Unique]
public readonly struct BreakeSpadesComponent;

[Game, Unique]
public readonly struct BreakeHeartsComponent;

[Game]
public readonly record struct PointComponent(int value);

[Game]
public readonly struct SelectedPointsComponent;

[Game]
public readonly struct SelectCardComponent;

[Game, Unique]
public readonly struct RandomPlayComponent;

[Game, Unique]
public readonly record struct ShootingTheMoonComponent(int Value);

[Game]
public readonly struct MakeMyBotReactComponent;

[Game, Unique]
public readonly struct StartPassComponent;

[Game, Unique]
public readonly struct PassTurnComponent;

[Game, Unique]
public readonly record struct SelectPassStateComponent(int value);

[Game, Unique]
public readonly record struct PlayModeSelectForPassComponent(int value);

[Game]
public readonly record struct PassedCardComponent(int value);

[Core, Unique]
public readonly record struct NumberOfCurrentBotsComponent(int Value);
