using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Unique, Event(Any, Added)]
public readonly record struct OnlineFriendsListInfoComponent(IReadOnlyList<FriendEntry> InfoList);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListSuccessfulComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListFailedComponent;

[Core, Event(Self, Added), Event(Self, Removed)]
public readonly record struct OnlineFriendComponent(string FriendCloudId);

[Core, Event(Self, Added)]
public readonly record struct OnlineFriendNameComponent(string Name);

[Core, Event(Self, Added)]
public readonly record struct OnlineFriendLastOnlineTimeComponent(DateTime Time);

[Core, Event(Self, Added)]
public readonly record struct OnlineFriendUiSpotComponent(int Spot);

[Core]
public readonly record struct OnlinePushIdComponent(string Name);

[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct FriendInLobbyComponent;

[Core, Event(Self, Added)]
public readonly struct OnlineFriendCanReceiveNotificationComponent;

[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendCanNotReceiveNotificationYetComponent;

[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendNotEligibleForNotificationComponent;

[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendNotificationSentComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct SortFriendsByNameComponent(SortModel Model);

[Core, Cleanup(DestroyEntity)]
public readonly record struct SortFriendsByLastOnlineTimeComponent(SortModel Model);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnFriendsPanelClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct OnRefreshFriendListRequestClickedComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnAddFriendRequestClickedComponent(string CloudId);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct AddOnlineFriendComponent(string FriendCloudId);

[Core, Cleanup(DestroyEntity)]
public readonly record struct AddingOnlineFriendSuccessfulComponent(string Name);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AddingOnlineFriendFailedComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ReachedMaximumAmountOfFriendsComponent;

[Core, Cleanup(DestroyEntity)]
public readonly record struct OnFriendRemoveRequestClickedComponent(string CloudId);

[Core, Unique, Event(Any, Added)]
public readonly record struct RequestRemoveOnlineFriendComponent(string FriendCloudId);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AcceptedRemoveOnlineFriendComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct DeclinedRemoveOnlineFriendComponent;

[Core, Cleanup(DestroyEntity)]
public readonly struct RemoveingOnlineFriendSuccessfulComponent;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct RemoveingOnlineFriendFailedComponent;
