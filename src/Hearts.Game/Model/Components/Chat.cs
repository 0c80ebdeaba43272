using static Hearts.Ecs.CleanupMode;
using static Hearts.Ecs.EventTarget;
using static Hearts.Ecs.EventType;

namespace Hearts.Game.Model;

/// <summary>The local player sends a sticker.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct SendEmojiComponent(int Id);

/// <summary>The local player sends a phrase.</summary>
[Core, Event(Any, Added), Cleanup(DestroyEntity)]
public readonly record struct SendTextComponent(int Id);

/// <summary>A sticker has come from another seat.</summary>
[Core, Event(Any, Added)]
public readonly record struct RecievedEmojiComponent(int EmojiId, int PlayerId);

/// <summary>A phrase has come from another seat.</summary>
[Core, Event(Any, Added)]
public readonly record struct RecievedTextComponent(int TextId, int PlayerId);

/// <summary>Something that a simulated player is about to say.</summary>
[Core]
public readonly record struct BotChatMessageComponent(
    int FromPlayerId, float Delay, string MessageMode, int MessageId);
