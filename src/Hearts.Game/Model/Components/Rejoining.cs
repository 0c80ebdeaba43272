using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>Another device has played the card.</summary>
[Game]
public readonly struct OnlineDroppedComponent;

/// <summary>The person is back, and gets the seat after so many more tricks.</summary>
[Game]
public readonly record struct ShouldRejoinAtNextStepComponent(int AfterSteps);

/// <summary>The person came back between rounds, and gets the seat at once.</summary>
[Game]
public readonly struct ShouldRejoinRightNowComponent;

/// <summary>The round in which the seat's person left.</summary>
[Game]
public readonly record struct StateOfGameWhenPlayerDisconnectedComponent(int RoundNumber);

/// <summary>An avatar message has been handled.</summary>
[Game, Unique]
public readonly struct OnlineAvatarRecievedComponent;

/// <summary>A card-back message has been handled.</summary>
[Game, Unique]
public readonly struct OnlineCardBackRecievedComponent;

/// <summary>Losing the room now would offer a way back.</summary>
[Core, Unique]
public readonly struct EligibleForReconnectComponent;

/// <summary>Carries what is needed to get back into the match.</summary>
[Core, Unique]
public readonly struct MyReconnectDataComponent;

/// <summary>The room to go back to.</summary>
[Core]
public readonly record struct MyLastRoomNameComponent(string Value);

/// <summary>Counts down the time in which the player may come back.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct MyRemainingReconnectTimerComponent;

/// <summary>The player wants to come back.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnAttemptingReconnectClickedComponent;

/// <summary>The player gives the match up, or the time to come back has run out.</summary>
[Core, Event(Any, Added)]
public readonly struct OnDeclineReconnectClickedComponent;

/// <summary>The device is trying to get back into the room.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct AttemptingReconnectComponent;

/// <summary>The attempt to get back has failed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AttemptingReconnectFailedComponent;

/// <summary>The device is back in the room.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AttemptingReconnectSuccessfulComponent;

/// <summary>A return to a private room's match is under way, and automatic plays hold back.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct ReconnectInProgressComponent;

/// <summary>The return is refused, for this reason.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct ReconnectNotAllowedComponent(string Reason);

/// <summary>The match goes on after a successful return.</summary>
[Core, Event(Any, Added)]
public readonly struct ContinueGameAfterReconnectComponent;

/// <summary>Back in the room, and waiting for the host to give the seat back.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct FinalReconnectActionComponent;

/// <summary>The attempt to get back is only simulated. Its entity counts it down.</summary>
[Core, Unique, Event(Any, Added)]
public readonly struct FakeReconnectComponent;

/// <summary>The game is silent while it plays on for an absent player.</summary>
[Core, Unique]
public readonly struct TemporarilyDisableSoundForFakeReconnectComponent;

/// <summary>The lost public room held other people, whose seats go to the computer.</summary>
[Core, Unique]
public readonly struct HadRealPlayersBeforeDisconnectComponent;

/// <summary>The computer stands in for the person who left this seat.</summary>
[Core, Event(Any, Added), Event(Any, Removed)]
public readonly struct ReplacedWithBotAfterDisconnectComponent;

/// <summary>Shows a departed player as being back, though the computer plays on.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct FakePlayerReturnedAfterDisconnectComponent(int PlayerId);

/// <summary>Counts down to such a pretended return.</summary>
[Core]
public readonly record struct PlayerFakeReconnectForOtherPlayersComponent(int PlayerId);

/// <summary>Play pauses on every device of the room until a returning player confirms the seat.</summary>
[Core, Unique, Event(Any, Added), Event(Any, Removed)]
public readonly struct WaitingForReconnectingPlayerToSyncComponent;

/// <summary>The seat's person left before playing a card of this round, so may not know the hand.</summary>
[Game]
public readonly struct MayHaveMissedExchangeComponent;

/// <summary>The host has announced that the seat goes back to its person, and awaits the room's echo.</summary>
[Game]
public readonly struct SeatOfferedComponent;

/// <summary>The seat is its person's again, and play waits until that device says that it has caught up.</summary>
[Game]
public readonly struct SyncAwaitedComponent;

/// <summary>This device has been away, and does not know whether the seat's person is still playing.</summary>
[Game]
public readonly struct SeatInDoubtComponent;

/// <summary>What the host has told this device about the match that it is returning to.</summary>
[Core, Unique]
public readonly record struct HostsNoteComponent(int Round, IReadOnlyList<int> ComputerSeats);

/// <summary>A snapshot has been laid out since this device last lost the room.</summary>
[Core, Unique]
public readonly struct TableRebuiltComponent;

/// <summary>The match has gone on to another round, which this device is not to follow.</summary>
[Core, Unique]
public readonly struct RejoinRefusedComponent;
