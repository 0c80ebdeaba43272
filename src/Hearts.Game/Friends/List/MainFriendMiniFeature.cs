/*
 * Keeps one entity for each friend of the latest list, orders them, and sends them invitations. A
 * fetched list marks the former friends destroyed, creates new entities bound to row views, and
 * asks the account service for the details of each. Sorting only changes the spot numbers. An
 * invitation starts a cooldown on the friend's entity, and the timer system makes the friend
 * invitable again when it runs out. The systems find friends through FriendQueries, which passes
 * over entities already marked destroyed.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Friends;

public sealed class MainFriendMiniFeature(Contexts contexts) : Feature(
    new CreateFriendsWithFriendsListSystem(contexts),
    new SortFriendsSystem(contexts),
    new AddCanReceiveNotificationWithTimerSystem(contexts),
    new SendFriendNotificationWithNotificationClickedSystem(contexts));

public static class FriendQueries
{
    /// <summary>The friends of the latest list, without those of the one before that are about to go.</summary>
    public static IEnumerable<CoreEntity> Friends(this CoreContext core) =>
        core.GetGroup(CoreMatcher.OnlineFriend).Where(friend => !friend.isDestroyed);

    /// <summary>
    /// Gives null when no current friend has this id, for example when a newer list no longer holds
    /// the account.
    /// </summary>
    public static CoreEntity? Friend(this CoreContext core, string accountId) =>
        core.Friends().FirstOrDefault(friend => friend.onlineFriend.FriendCloudId == accountId);
}

/// <summary>Every fetched list replaces all friend entities. A friend keeps its row view for its whole life.</summary>
public sealed class CreateFriendsWithFriendsListSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnlineFriendsListInfo.Added())
{
    /// <summary>
    /// Stands for a missing push id, whether the details lack one, hold an empty one, or could not
    /// be fetched.
    /// </summary>
    private const string NoPushId = "Null";

    protected override bool Filter(CoreEntity list) => list.hasOnlineFriendsListInfo;

    protected override void Execute(CoreEntity list)
    {
        // The former friends must be marked before the new ones are created, because the same
        // query would otherwise return the new entities and mark them too.
        foreach (var former in core.Friends())
        {
            former.isDestroyed = true;
        }

        var rows = FriendsService.instance.FriendViews;
        // The cut comes after the sort, so with more than twenty entries it is the last in
        // descending name order that are dropped. It also keeps every spot below a valid index
        // into the rows.
        var entries = list.onlineFriendsListInfo.InfoList
            .OrderByDescending(entry => entry.DisplayName, StringComparer.InvariantCulture)
            .Take(rows.Count);
        foreach (var (spot, entry) in entries.Index())
        {
            var friend = core.CreateEntity();
            friend.AddOnlineFriend(entry.AccountId);
            friend.AddOnlineFriendUiSpot(spot);
            friend.AddOnlineFriendName(entry.DisplayName ?? "");
            // Needs the account id added above, since the query reads it from the entity.
            FetchDetails(friend);
            friend.isOnlineFriendCanReceiveNotification = true;
            // The spot picks the view only here. A later sort changes the spot number, and the
            // friend keeps this view.
            friend.AddListeners(rows[spot]);
        }

        // The new entities know nothing of who is in the lobby until the presence service says it again.
        RelayChatService.instance.SendMyFriendsToChatServer();
    }

    private void FetchDetails(CoreEntity friend)
    {
        // An answer may arrive after a newer list has replaced this friend. Both callbacks ask
        // again on arrival, so that a late answer does not touch an outdated entity.
        bool IsCurrent() => core.Friends().Contains(friend);
        Account.Client.Send(
            new PublicDataQuery(friend.onlineFriend.FriendCloudId),
            data =>
            {
                if (IsCurrent())
                {
                    Apply(data, friend);
                }
            },
            _ =>
            {
                if (IsCurrent())
                {
                    friend.ReplaceOnlinePushId(NoPushId);
                }
            });
    }

    private static void Apply(IReadOnlyDictionary<string, UserDataEntry> data, CoreEntity friend)
    {
        // The stored time is used only while the chat is not connected. With a connection the
        // component is left as it is.
        if (!RelayChatService.instance.chatClient.IsConnected)
        {
            var lastOnline = data.GetValueOrDefault(UserKeys.LastTimeOnline)?.Value;
            friend.ReplaceOnlineFriendLastOnlineTime(DataTimeVuvedova.Parse(lastOnline));
        }

        friend.ReplaceOnlinePushId(
            data.GetValueOrDefault(UserKeys.PushId)?.Value is { Length: > 0 } id ? id : NoPushId);
    }
}

public sealed class SortFriendsSystem(Contexts contexts) : CoreReactiveSystem(
    contexts, CoreMatcher.SortFriendsByName.Added(), CoreMatcher.SortFriendsByLastOnlineTime.Added())
{
    protected override void Execute(CoreEntity request)
    {
        // A request that carries both components is sorted by name. For the time, friends without
        // one sort as DateTime.MinValue, so they come first when ascending and last when
        // descending.
        var sorted = request.hasSortFriendsByName
            ? Sorted(request.sortFriendsByName.Model, Name, StringComparer.InvariantCulture)
            : Sorted(request.sortFriendsByLastOnlineTime.Model, LastOnline, Comparer<DateTime>.Default);
        // Ordering reads the whole group before it yields the first friend, so replacing spots
        // inside the loop does not disturb the sequence. The first friend gets spot 0, the next 1,
        // and so on.
        foreach (var (spot, friend) in sorted.Index())
        {
            friend.ReplaceOnlineFriendUiSpot(spot);
        }

        AudioService.instance.PlaySound(AudioService.instance.Collect1Sound);
    }

    private static string Name(CoreEntity friend) => friend.onlineFriendName.Name;

    /// <summary>A friend of whom nothing is known counts as the longest absent.</summary>
    private static DateTime LastOnline(CoreEntity friend) =>
        friend.hasOnlineFriendLastOnlineTime ? friend.onlineFriendLastOnlineTime.Time : DateTime.MinValue;

    private IEnumerable<CoreEntity> Sorted<TKey>(SortModel model, Func<CoreEntity, TKey> key, IComparer<TKey> order) =>
        model == SortModel.Ascending
            ? core.Friends().OrderBy(key, order)
            : core.Friends().OrderByDescending(key, order);
}

public sealed class AddCanReceiveNotificationWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// The timer component is shared with other entities, such as the lobby, so the friend check
    /// keeps their timers out of this system.
    /// </summary>
    protected override bool Filter(CoreEntity friend) => friend.hasOnlineFriend && friend.HasRunOut();

    protected override void Execute(CoreEntity friend)
    {
        friend.RemoveDecreasingTimerCore();
        friend.isOnlineFriendCanReceiveNotification = true;
    }
}

/// <summary>Invites a friend into the room. Without a room, or a guest's permission, it does nothing.</summary>
public sealed class SendFriendNotificationWithNotificationClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnRequestNotifyOnlineFriendClicked.Added())
{
    private const float CooldownSeconds = 20;

    /// <summary>
    /// A host may always invite from the room, while a guest also needs the invite permission to be
    /// on.
    /// </summary>
    protected override bool Filter(CoreEntity click) =>
        click.hasOnRequestNotifyOnlineFriendClicked
        && core.isInFriendsRoom
        && (core.isRoomHost || (core.hasRoomGuest && core.isInvitePermission));

    protected override void Execute(CoreEntity click)
    {
        var accountId = click.onRequestNotifyOnlineFriendClicked.FriendOnSignalId;
        var chat = RelayChatService.instance;
        if (core.Friend(accountId) is not { } friend)
        {
            return;
        }

        if (!friend.isOnlineFriendCanReceiveNotification)
        {
            // Still cooling down: the click only raises this flag, and the running timer is not
            // restarted.
            friend.isOnlineFriendCanNotReceiveNotificationYet = true;
        }
        else if (chat.chatClient.IsConnected)
        {
            FriendsService.instance.ShowAfterNotificationLoading();
            chat.SentInvitationToUser(accountId, RelayMatchMakingService.instance.GetCurrentRoomName()!);
            friend.isOnlineFriendNotificationSent = true;
            friend.isOnlineFriendCanReceiveNotification = false;
            // Starts the twenty seconds after which AddCanReceiveNotificationWithTimerSystem
            // allows the next invitation.
            friend.ReplaceDecreasingTimerCore(CooldownSeconds);
        }
        else
        {
            // Only the connection is started, and this invitation is not queued. No cooldown
            // begins either, so the player can click the same friend again once connected.
            chat.ConnectToTheChat();
            friend.isOnlineFriendNotEligibleForNotification = true;
        }
    }
}
