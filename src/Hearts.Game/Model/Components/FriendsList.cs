using Hearts.Protocol.Accounts;
using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The friends list as the server gave it.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct OnlineFriendsListInfoComponent(IReadOnlyList<FriendEntry> InfoList);

/// <summary>Asks for the friends list to be fetched again.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListComponent;

/// <summary>The friends list has arrived.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListSuccessfulComponent;

/// <summary>The friends list could not be fetched.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct UpdateFriendListFailedComponent;

/// <summary>A friend, by account id.</summary>
[Core, Event(Self, Added), Event(Self, Removed)]
public readonly record struct OnlineFriendComponent(string FriendCloudId);

/// <summary>What the friend is called.</summary>
[Core, Event(Self, Added)]
public readonly record struct OnlineFriendNameComponent(string Name);

/// <summary>When the friend last played.</summary>
[Core, Event(Self, Added)]
public readonly record struct OnlineFriendLastOnlineTimeComponent(DateTime Time);

/// <summary>The friend's row in the list.</summary>
[Core, Event(Self, Added)]
public readonly record struct OnlineFriendUiSpotComponent(int Spot);

/// <summary>The friend's address for push notifications.</summary>
[Core]
public readonly record struct OnlinePushIdComponent(string Name);

/// <summary>The friend is in the lobby, and can be reached.</summary>
[Core, Event(Self, Added), Event(Self, Removed)]
public readonly struct FriendInLobbyComponent;

/// <summary>The friend may be invited now.</summary>
[Core, Event(Self, Added)]
public readonly struct OnlineFriendCanReceiveNotificationComponent;

/// <summary>The friend was invited too recently to be invited again.</summary>
[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendCanNotReceiveNotificationYetComponent;

/// <summary>The invitation to this friend could not be sent.</summary>
[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendNotEligibleForNotificationComponent;

/// <summary>An invitation to this friend has just gone out.</summary>
[Core, Event(Self, Added), Cleanup(RemoveComponent)]
public readonly struct OnlineFriendNotificationSentComponent;

/// <summary>Orders the list by name.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct SortFriendsByNameComponent(SortModel Model);

/// <summary>Orders the list by when each friend last played.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct SortFriendsByLastOnlineTimeComponent(SortModel Model);

/// <summary>The friends button was pressed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct OnFriendsPanelClickedComponent;

/// <summary>The list's refresh button was pressed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct OnRefreshFriendListRequestClickedComponent;

/// <summary>The player wants to add the account with the typed id.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnAddFriendRequestClickedComponent(string CloudId);

/// <summary>Asks the server to add a friend.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct AddOnlineFriendComponent(string FriendCloudId);

/// <summary>The friend has been added.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct AddingOnlineFriendSuccessfulComponent(string Name);

/// <summary>The friend could not be added.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AddingOnlineFriendFailedComponent;

/// <summary>The list has no room for another friend.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct ReachedMaximumAmountOfFriendsComponent;

/// <summary>A row's remove button was pressed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly record struct OnFriendRemoveRequestClickedComponent(string CloudId);

/// <summary>The removal of this friend is waiting to be confirmed.</summary>
[Core, Unique, Event(Any, Added)]
public readonly record struct RequestRemoveOnlineFriendComponent(string FriendCloudId);

/// <summary>The removal was confirmed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct AcceptedRemoveOnlineFriendComponent;

/// <summary>The removal was called off.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct DeclinedRemoveOnlineFriendComponent;

/// <summary>The friend has been removed.</summary>
[Core, Cleanup(DestroyEntity)]
public readonly struct RemoveingOnlineFriendSuccessfulComponent;

/// <summary>The friend could not be removed.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly struct RemoveingOnlineFriendFailedComponent;
