/*
 * Turns events of a match into sounds: a card dropped, a start, a winner, a card chosen for
 * passing, a turn and a chat item. Each system waits for a component to be added, filters the
 * entities concerned and asks AudioService to play the matching clip. They hold no state of their
 * own, and whether the clip is heard is settled in AudioService by the sound setting and the hold.
 */
namespace Hearts.Game.Shell;

/// <summary>The sounds of the card table. It runs late in the frame, so a sound starts with its event.</summary>
public sealed class SoundFeature(Contexts contexts) : Feature(
    new PlaySoundWithCardDropSystem(contexts),
    new PlaySoundWithStartSystem(contexts),
    new PlaySoundWithWinSystem(contexts),
    new PlaySoundWithSelectedForPassSystem(contexts),
    new PlaySoundWithTurnSystem(contexts),
    new PlaySoundWithChatSystem(contexts));

public abstract class TableSoundSystem(Contexts contexts, Trigger<GameEntity> trigger)
    : GameReactiveSystem(contexts, trigger)
{
    protected static AudioService Audio => AudioService.instance;
}

public sealed class PlaySoundWithCardDropSystem(Contexts contexts)
    : TableSoundSystem(contexts, GameMatcher.DropCard.Added())
{
    /// <summary>
    /// The component is checked again because it may have been removed between the trigger and this
    /// run. The other filters here on table events do the same.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.isDropCard;

    protected override void Execute(GameEntity card) => Audio.PlaySound(Rng.Pick(Audio.DropCardSounds));
}

public sealed class PlaySoundWithStartSystem(Contexts contexts) : TableSoundSystem(contexts, GameMatcher.Start.Added())
{
    protected override bool Filter(GameEntity start) => start.isStart;

    /// <summary>
    /// Taking the whole list gives one shuffle per run, however many entities were collected.
    /// </summary>
    protected override void Execute(List<GameEntity> starts) => Audio.PlaySound(Audio.DeckStart);
}

public sealed class PlaySoundWithWinSystem(Contexts contexts) : TableSoundSystem(contexts, GameMatcher.Winner.Added())
{
    protected override bool Filter(GameEntity player) => player.isWinner;

    protected override void Execute(GameEntity winner)
    {
        // Without a player of one's own there is no side to take, so neither clip is played.
        if (game.SelfPlayer() is { } self)
        {
            Audio.PlaySound(winner == self ? Audio.Win : Audio.Lose);
        }
    }
}

public sealed class PlaySoundWithSelectedForPassSystem(Contexts contexts)
    : TableSoundSystem(contexts, GameMatcher.SelectForPass.Added())
{
    /// <summary>
    /// Only one's own cards make a sound, so an opponent's choice isn't given away.
    /// </summary>
    protected override bool Filter(GameEntity card) => card.isSelectForPass && card.isSelf;

    protected override void Execute(GameEntity card) => Audio.PlaySound(Audio.SelectedForPass);
}

public sealed class PlaySoundWithTurnSystem(Contexts contexts) : TableSoundSystem(contexts, GameMatcher.Turn.Added())
{
    /// <summary>
    /// hasPlayerId comes before playerId is read, as a player may have a turn without having an id.
    /// </summary>
    protected override bool Filter(GameEntity player) =>
        player.isTurn && player.hasPlayerId && game.IsSelf(player.playerId.Id);

    /// <summary>
    /// Offline the sound comes at once, and online it waits for turnDelay. If neither kind of match
    /// is on, nothing is played.
    /// </summary>
    protected override void Execute(GameEntity player)
    {
        if (core.isOfflineMatch)
        {
            Audio.PlaySound(Audio.MyTurn);
        }
        else if (core.isOnlineMatch)
        {
            Audio.PlayeSoundAfterDelay(Audio.MyTurn, core.turnDelay.Value);
        }
    }
}

/// <summary>A received item that is unknown, or rude and hidden, is as silent as it is invisible.</summary>
public sealed class PlaySoundWithChatSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.AnyOf(CoreMatcher.RecievedEmoji, CoreMatcher.RecievedText, CoreMatcher.SendEmoji, CoreMatcher.SendText)
        .Added())
{
    /// <summary>
    /// Only received items are looked up. Sent ones fall to the last case and are always let
    /// through in an online match, even rude ones while rude items are hidden.
    /// </summary>
    protected override bool Filter(CoreEntity chat) => core.isOnlineMatch && chat switch
    {
        { hasRecievedEmoji: true } => IsShown(Stickers.All.Find(chat.recievedEmoji.EmojiId)),
        { hasRecievedText: true } => IsShown(Phrases.All.Find(chat.recievedText.TextId)),
        _ => true,
    };

    protected override void Execute(CoreEntity chat) => AudioService.instance.PlaySound(AudioService.instance.Chat);

    /// <summary>
    /// An id that isn't found gives null and so silence. A rude item needs the setting on, and any
    /// other item passes whatever the setting is.
    /// </summary>
    private bool IsShown(ChatItem? item) => item is not null && (!item.BadWord || core.isSettingBadWords);
}
