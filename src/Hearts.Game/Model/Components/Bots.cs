namespace Hearts.Game.Model;

/// <summary>The node that a computer player's decision has reached.</summary>
[Game, Unique]
public readonly record struct AStateComponent(int Value);

/// <summary>The player is suspected of going for all the points; the value is the leaf being played.</summary>
[Game, Unique]
public readonly record struct AwakeBotComponent(int value);

/// <summary>The leaf for the normal play modes to score.</summary>
[Game, Unique]
public readonly record struct BotAPlayModeComponent(int value);

/// <summary>The leaf for the play modes that see every hand to score.</summary>
[Game, Unique]
public readonly record struct VisionBotPlayModeComponent(int value);

/// <summary>The highest rank that the player on turn could play.</summary>
[Game, Unique]
public readonly record struct MaxPossibleRankComponent(int value);

/// <summary>No other seat has a higher card of this suit left.</summary>
[Game]
public readonly struct BigEnoughComponent;

/// <summary>Somebody has failed to follow clubs in this round.</summary>
[Game, Unique]
public readonly struct BreakeClubsComponent;

/// <summary>Somebody has failed to follow diamonds in this round.</summary>
[Game, Unique]
public readonly struct BreakeDiamondsComponent;

/// <summary>Somebody has failed to follow spades in this round.</summary>
[Game, Unique]
public readonly struct BreakeSpadesComponent;

/// <summary>Reserved for a void in hearts; unused.</summary>
[Game, Unique]
public readonly struct BreakeHeartsComponent;

/// <summary>How much the deciding computer player likes the card.</summary>
[Game]
public readonly record struct PointComponent(int value);

/// <summary>The card scored well enough to be drawn from.</summary>
[Game]
public readonly struct SelectedPointsComponent;

/// <summary>Reserved for a chosen card; unused.</summary>
[Game]
public readonly struct SelectCardComponent;

/// <summary>Reserved for random play; unused.</summary>
[Game, Unique]
public readonly struct RandomPlayComponent;

/// <summary>The computer player is considering (0), or committed to (1), taking all the points.</summary>
[Game, Unique]
public readonly record struct ShootingTheMoonComponent(int Value);

/// <summary>Would make a computer player decide again; never set.</summary>
[Game]
public readonly struct MakeMyBotReactComponent;

/// <summary>The computer players are to choose their passes.</summary>
[Game, Unique]
public readonly struct StartPassComponent;

/// <summary>The computer player that is choosing its pass.</summary>
[Game, Unique]
public readonly struct PassTurnComponent;

/// <summary>The node that the choice of a pass has reached.</summary>
[Game, Unique]
public readonly record struct SelectPassStateComponent(int value);

/// <summary>The way in which the pass is being chosen.</summary>
[Game, Unique]
public readonly record struct PlayModeSelectForPassComponent(int value);

/// <summary>The seat that gives this card away, as noted by the counter-play.</summary>
[Game]
public readonly record struct PassedCardComponent(int value);

/// <summary>How many seats the computer plays.</summary>
[Core, Unique]
public readonly record struct NumberOfCurrentBotsComponent(int Value);
