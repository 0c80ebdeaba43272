/*
 * Turns message entities into network sends. An entity with SendOnlineMessage leads straight to
 * the relay service, which is asked to send what is queued. An entity with
 * SendOnlineMessageAfterDelay first gets a countdown from AddDelayToOnlineMessageSystem, and
 * SendOnlineMessageWithTimerSystem sends and destroys it once that countdown has run out. The
 * feature lists these systems between the senders and the receivers of the match's messages.
 */
namespace Hearts.Game.Online;

/// <summary>The match's protocol: senders, then the queue, then receivers.</summary>
public sealed class SendAndReceiveFeature(Contexts contexts) : Feature(
    new SendMatchMakingInfoWithMatchMakingDoneEventSystem(contexts),
    new SendRandomSeedWithOnlineMatchMakingDoneSystem(contexts),
    new SendOnlineMatchCountDownWithTimerSystem(contexts),
    new SendRelayUniqueIdSystem(contexts),
    new SendMyCardBackSystem(contexts),
    new SendEmojiSystem(contexts),
    new SendTextSystem(contexts),
    new SendMyAvatarSystem(contexts),
    new SendBotAvatarsForFriendGameSystem(contexts),
    new SendMyRankInfoSystem(contexts),
    new SendMyNameSystem(contexts),
    new SendMyTitleSystem(contexts),
    new SendOnlineBotNamesAsServerSystem(contexts),
    new SendAskForServerInformationSystem(contexts),
    new SendEveryOneReadyToRecieveInformationAsServerSystem(contexts),
    new SendRandomSeedWithOnScoreScreenAsServerSystem(contexts),
    new AddDelayToOnlineMessageSystem(contexts),
    new SendOnlineMessageSystem(contexts),
    new SendOnlineMessageWithTimerSystem(contexts),
    new OnEveryoneReadyToReceiveInformationReceivedActionSystem(contexts),
    new OnAskingForServerInformationReceivedSystem(contexts),
    new FinishHandshakeWithPlayerLeftSystem(contexts),
    new OnMatchMakingInfoReceivedActionSystem(contexts),
    new OnRandomSeedReceivedActionSystem(contexts),
    new OnOnlineMatchCountDownReceivedActionSystem(contexts),
    new OnDroppedCardMessageReceivedSystem(contexts),
    new OnRelayUniqueIdReceivedActionSystem(contexts),
    new OnCardBackReceivedActionSystem(contexts),
    new OnEmojiReceivedActionSystem(contexts),
    new OnTextReceivedActionSystem(contexts),
    new OnAvatarReceivedActionSystem(contexts),
    new OnTitleReceivedActionSystem(contexts),
    new OnPlayerNameReceivedActionSystem(contexts),
    new OnRankInfoReceivedActionSystem(contexts));

public sealed class AddDelayToOnlineMessageSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendOnlineMessageAfterDelay.Added())
{
    /// <summary>
    /// Execute reads the delay from this component, so an entity that has lost it by now must not
    /// get through.
    /// </summary>
    protected override bool Filter(CoreEntity message) => message.hasSendOnlineMessageAfterDelay;

    /// <summary>
    /// The component stays on the entity beside the timer, because the op code and text are read
    /// from it when the time is up.
    /// </summary>
    protected override void Execute(CoreEntity message) =>
        message.ReplaceDecreasingTimerCore(message.sendOnlineMessageAfterDelay.Delay);
}

public sealed class SendOnlineMessageSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.SendOnlineMessage.Added())
{
    /// <summary>
    /// One call serves the whole batch: with three new messages in the list, the service is still
    /// asked only once.
    /// </summary>
    protected override void Execute(List<CoreEntity> messages) => RelayMultiPlayerService.instance.SendQueuedMessages();
}

public sealed class SendOnlineMessageWithTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    /// <summary>
    /// Other entities, such as the start countdown and the reconnect window, use the same timer
    /// component, so a finished timer alone does not prove that this is a message.
    /// </summary>
    protected override bool Filter(CoreEntity message) => message.hasSendOnlineMessageAfterDelay && message.HasRunOut();

    protected override void Execute(CoreEntity message)
    {
        var (opCode, text, _) = message.sendOnlineMessageAfterDelay;
        RelayMultiPlayerService.instance.SendEvent(opCode, text);
        // The message has been handed over, so its entity has no further use and must not linger
        // with a finished timer.
        message.Destroy();
    }
}
