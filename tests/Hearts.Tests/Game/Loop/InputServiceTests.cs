/*
 * Checks how InputService turns clicks into requests in the game's world, and when it makes none.
 * The tests call its handlers directly and then look for the entities, flags or room mode that a
 * handler should have left. Online matches also depend on AppLifeCycleService, whose first
 * connection check has to end before a click means anything.
 */
namespace Hearts.Tests.Loop;

public sealed class InputServiceTests
{
    /// <summary>
    /// Names match by exact case: normal and an empty name fall back to Fake. The last row expects
    /// null, meaning no request at all, since the server is down.
    /// </summary>
    [Theory]
    [InlineData("Normal", true, OnlineRoomMode.NormalRoom)]
    [InlineData("Standard", true, OnlineRoomMode.Standard)]
    [InlineData("Friends", true, OnlineRoomMode.FriendsRoom)]
    [InlineData("normal", true, OnlineRoomMode.Fake)]
    [InlineData("", true, OnlineRoomMode.Fake)]
    [InlineData("Friends", false, null)]
    public void A_room_is_asked_for_by_its_exact_name_and_only_with_the_internet(
        string button, bool isOnline, OnlineRoomMode? asked)
    {
        using var game = new TestDevice();
        game.Server.IsUp = isOnline;
        var pings = game.Get<AppLifeCycleService>();
        game.WaitUntil(() => pings.HasChecked && game.Core.isInternetAvailable == isOnline, 12);

        // Starting from Standard makes a change visible: the offline click must reset the mode to
        // Fake, not leave the old one standing.
        game.Core.ReplaceRoomMode(OnlineRoomMode.Standard);
        game.Get<InputService>().OnOnlineMatchClickedAction(button);

        var requests = game.Core.GetGroup(CoreMatcher.OnOnlineMatchClicked).Select(click => click.onOnlineMatchClicked);
        Assert.Equal(asked is { } mode ? [mode] : [], requests.Select(request => request.RoomMode));
        Assert.Equal(asked ?? OnlineRoomMode.Fake, game.Core.roomMode.Mode);
        Assert.Equal(!isOnline, game.Core.isNoInternet);
    }

    /// <summary>
    /// A click comes between frames, and the first check may end after the frame has copied the last answer into the
    /// world: the server has answered by then, and the click must not be told otherwise.
    /// </summary>
    [Fact]
    public void A_click_just_after_the_first_check_ends_finds_the_server_up()
    {
        using var game = new TestDevice();
        var pings = game.Get<AppLifeCycleService>();
        // This waits for the service's own check and deliberately not for the world's copy of it,
        // which may lag by a frame.
        game.WaitUntil(() => pings.HasChecked, 12);
        Assert.True(pings.isInternetConnected);

        game.Get<InputService>().OnOnlineMatchClickedAction("Friends");

        Assert.False(game.Core.isNoInternet);
        Assert.Equal(OnlineRoomMode.FriendsRoom, game.Core.roomMode.Mode);
    }

    [Fact]
    public void A_guarded_control_does_nothing_when_its_condition_fails()
    {
        using var game = new TestDevice();
        var input = game.Get<InputService>();
        var (mine, theirs, gone) = (game.Game.CreateEntity(), game.Game.CreateEntity(), game.Game.CreateEntity());
        // The destroyed card was the player's own before, so it stands for a click that arrives
        // after its card has gone.
        mine.isSelf = gone.isSelf = true;
        gone.Destroy();
        foreach (var card in new[] { mine, theirs, gone })
        {
            input.OnCardClickedAction(card);
        }

        input.OnPurchaseTitleApprovedClickedAction();
        input.OnPurchaseTitleDeclinedClickedAction();
        // Sort values 2 and -1 lie outside the known models and must create nothing; 1 is valid
        // and gives the single Descending request expected below.
        input.OnFriendsSortByNameClickedAction(2);
        input.OnFriendsSortByLastOnlineDateClickedAction(-1);
        input.OnFriendsSortByNameClickedAction(1);

        Assert.Equal((true, false, false), (mine.isClicked, theirs.isClicked, gone.isClicked));
        Assert.Empty(game.Core.GetGroup(CoreMatcher.PurchaseTitleApproved));
        Assert.Single(game.Core.GetGroup(CoreMatcher.PurchaseTitleDeclined));
        Assert.Empty(game.Core.GetGroup(CoreMatcher.SortFriendsByLastOnlineTime));
        Assert.Equal(
            [SortModel.Descending],
            game.Core.GetGroup(CoreMatcher.SortFriendsByName).Select(sort => sort.sortFriendsByName.Model));
    }
}
