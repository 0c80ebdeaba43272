using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct SendEmojiComponent(int Id);

[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct SendTextComponent(int Id);

[Core, Event(Any, Added)]
public readonly record struct RecievedEmojiComponent(int EmojiId, int PlayerId);

[Core, Event(Any, Added)]
public readonly record struct RecievedTextComponent(int TextId, int PlayerId);

[Core]
public readonly record struct BotChatMessageComponent(
    int FromPlayerId, float Delay, string MessageMode, int MessageId);
