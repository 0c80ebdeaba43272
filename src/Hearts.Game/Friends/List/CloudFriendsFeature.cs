/*
 * Keeps the local friends list in step with the account service through reactive systems that talk
 * to each other by creating entities. A login, a refresh click and a successful addition or
 * removal each lead to an UpdateFriendList request, which fetches the whole list and replaces
 * OnlineFriendsListInfo. Additions and removals never edit that list themselves; they report
 * success and let the new fetch bring the change. Adding and asking to remove both need a list
 * that has already arrived, and a removal is sent only after it has been accepted.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Friends;

/// <summary>The friends list that the account service keeps, and the rows that show it.</summary>
public sealed class CloudFriendsFeature(Contexts contexts) : Feature(
    new FriendsListMiniFeature(contexts),
    new AddingFriendMiniFeature(contexts),
    new RemoveFriendsMiniFeature(contexts),
    new MainFriendMiniFeature(contexts));

public sealed class FriendsListMiniFeature(Contexts contexts) : Feature(
    new CreateUpdateFriendsListWithAddFriendSuccessfulSystem(contexts),
    new CreateUpdateFriendsListWithRemoveFriendSuccessfulSystem(contexts),
    new CreateUpdateFriendsListWithFriendListRefreshClickedSystem(contexts),
    new CreateUpdateFriendsListWithCloudAuthenticateSystem(contexts),
    new UpdateFriendsListWithUpdateFriendListSystem(contexts),
    new SendLastTimeOnlineWithCloudAuthenticateSystem(contexts));

/// <summary>
/// Turns one kind of event into a request to fetch the list. The subclasses differ only in the
/// component they wait for, so a new reason to refresh needs just another subclass, registered in
/// the feature above.
/// </summary>
public abstract class CreateUpdateFriendsListSystem(Contexts contexts, Matcher<CoreEntity> cause)
    : CoreReactiveSystem(contexts, cause.Added())
{
    /// <summary>
    /// Creates one request however many causes arrived together, since a single fetch covers them
    /// all.
    /// </summary>
    protected override void Execute(List<CoreEntity> causes) => core.CreateEntity().isUpdateFriendList = true;
}

public sealed class CreateUpdateFriendsListWithAddFriendSuccessfulSystem(Contexts contexts)
    : CreateUpdateFriendsListSystem(contexts, CoreMatcher.AddingOnlineFriendSuccessful);

public sealed class CreateUpdateFriendsListWithRemoveFriendSuccessfulSystem(Contexts contexts)
    : CreateUpdateFriendsListSystem(contexts, CoreMatcher.RemoveingOnlineFriendSuccessful);

public sealed class CreateUpdateFriendsListWithFriendListRefreshClickedSystem(Contexts contexts)
    : CreateUpdateFriendsListSystem(contexts, CoreMatcher.OnRefreshFriendListRequestClicked);

/// <summary>
/// Brings the first list without any click, which the filters for adding and removing depend on.
/// </summary>
public sealed class CreateUpdateFriendsListWithCloudAuthenticateSystem(Contexts contexts)
    : CreateUpdateFriendsListSystem(contexts, CoreMatcher.CloudAuthenticate);

public sealed class UpdateFriendsListWithUpdateFriendListSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.UpdateFriendList.Added())
{
    /// <summary>
    /// Sends one query per batch of requests. The answer comes through a callback, so the list is
    /// still the old one when this method returns.
    /// </summary>
    protected override void Execute(List<CoreEntity> requests) => Account.Client.Send(
        new FriendsQuery(),
        friends =>
        {
            core.CreateEntity().isUpdateFriendListSuccessful = true;
            // Replacing serves the first fetch as well as later ones. After a failure this line is
            // not reached and the previous list stays in place.
            core.ReplaceOnlineFriendsListInfo(friends);
        },
        _ => core.CreateEntity().isUpdateFriendListFailed = true);
}

/// <summary>
/// The time is otherwise sent only with what a player gains, so a newcomer would show as away for over a month.
/// </summary>
public sealed class SendLastTimeOnlineWithCloudAuthenticateSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudAuthenticate.Added())
{
    /// <summary>
    /// Sends the time once per batch of logins and passes no reply handlers, so nothing here waits
    /// for the outcome. It is marked public because it is there for other players to see.
    /// </summary>
    protected override void Execute(List<CoreEntity> logins) => Account.Client.Send(new UserDataUpdate(
        new Dictionary<string, string> { [UserKeys.LastTimeOnline] = InvariantText.Date(Time.Now) }, IsPublic: true));
}

public sealed class AddingFriendMiniFeature(Contexts contexts) : Feature(
    new CreateAddOnlineFriendWithOnAddFriendClickedSystem(contexts),
    new AddFriendWithAddOnlineFriendSystem(contexts));

public sealed class CreateAddOnlineFriendWithOnAddFriendClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnAddFriendRequestClicked.Added())
{
    /// <summary>
    /// Clicks made before the first list has arrived are dropped, because the limit below is
    /// checked against that list.
    /// </summary>
    protected override bool Filter(CoreEntity click) =>
        click.hasOnAddFriendRequestClicked && core.hasOnlineFriendsListInfo;

    protected override void Execute(List<CoreEntity> clicks)
    {
        // The limit is the number of rows there are to show friends in: with 10 rows, 9 friends
        // leave room for another and 10 do not.
        if (core.onlineFriendsListInfo.InfoList.Count >= FriendsService.instance.FriendViews.Count)
        {
            // One notice answers the whole batch, and none of its clicks goes on to the service.
            core.CreateEntity().isReachedMaximumAmountOfFriends = true;
            return;
        }

        foreach (var click in clicks)
        {
            core.CreateEntity().AddAddOnlineFriend(click.onAddFriendRequestClicked.CloudId);
        }
    }
}

public sealed class AddFriendWithAddOnlineFriendSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AddOnlineFriend.Added())
{
    protected override bool Filter(CoreEntity request) => request.hasAddOnlineFriend;

    protected override void Execute(CoreEntity request)
    {
        // Copied to a local because the reply comes later, when the request entity may be gone or
        // reused.
        var accountId = request.addOnlineFriend.FriendCloudId;
        Account.Client.Send(
            new FriendAddition(accountId),
            _ => core.CreateEntity().AddAddingOnlineFriendSuccessful(accountId),
            _ => core.CreateEntity().isAddingOnlineFriendFailed = true);
    }
}

public sealed class RemoveFriendsMiniFeature(Contexts contexts) : Feature(
    new CreateRequestRemoveOnlinePlayWithOnFriendRemoveRequestClickedSystem(contexts),
    new RemoveFriendWithAcceptedRemoveOnlineFriendSystem(contexts));

public sealed class CreateRequestRemoveOnlinePlayWithOnFriendRemoveRequestClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnFriendRemoveRequestClicked.Added())
{
    protected override bool Filter(CoreEntity click) =>
        click.hasOnFriendRemoveRequestClicked && core.hasOnlineFriendsListInfo;

    protected override void Execute(CoreEntity click)
    {
        var accountId = click.onFriendRemoveRequestClicked.CloudId;
        // An id that is not in the current list is ignored, so no question is asked about it.
        if (core.onlineFriendsListInfo.InfoList.Any(friend => friend.AccountId == accountId))
        {
            // Holds the one id that awaits the player's answer; a later click replaces it.
            core.ReplaceRequestRemoveOnlineFriend(accountId);
        }
    }
}

public sealed class RemoveFriendWithAcceptedRemoveOnlineFriendSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.AcceptedRemoveOnlineFriend.Added())
{
    /// <summary>
    /// The accepting click carries no id of its own, so what must exist is the pending request, not
    /// something on the click.
    /// </summary>
    protected override bool Filter(CoreEntity click) => core.hasRequestRemoveOnlineFriend;

    /// <summary>
    /// Reads the pending id at the moment of sending and sends a single removal per batch.
    /// </summary>
    protected override void Execute(List<CoreEntity> clicks) => Account.Client.Send(
        new FriendRemoval(core.requestRemoveOnlineFriend.FriendCloudId),
        _ => core.CreateEntity().isRemoveingOnlineFriendSuccessful = true,
        _ => core.CreateEntity().isRemoveingOnlineFriendFailed = true);
}
