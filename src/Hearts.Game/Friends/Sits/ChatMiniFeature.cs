/*
 * Copies the text of a chat click to the player's own sit, whose listeners then show it; while no
 * sit is the player's own, the text is dropped.
 */
namespace Hearts.Game.Friends;

public sealed class ChatMiniFeature(Contexts contexts)
    : Feature(new CreateChatOnSitsWithFriendRoomChatClickedSystem(contexts));

public sealed class CreateChatOnSitsWithFriendRoomChatClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnSendFriendRoomChatClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.hasOnSendFriendRoomChatClicked;

    protected override void Execute(CoreEntity click) =>
        core.selfSitEntity?.ReplaceSitSentChatMessage(click.onSendFriendRoomChatClicked.ChatText);
}
