namespace Hearts.Game.Online;

/// <summary>The seconds that a player has for a turn and for a pass.</summary>
public sealed class OnlineTimerService : Service<OnlineTimerService>
{
    public float onlineTurnTime { get; } = OnlineTiming.PublicTurn;

    public float onlinePassingTime { get; } = OnlineTiming.PublicPass;

    public float friendsTurnTime { get; } = OnlineTiming.FriendsTurn;

    public float friendsPassingTime { get; } = OnlineTiming.FriendsPass;

    public float TurnTime => core.IsFriendsRoom() ? friendsTurnTime : onlineTurnTime;

    public float PassingTime => core.IsFriendsRoom() ? friendsPassingTime : onlinePassingTime;

    /// <summary>The full length of a countdown that starts now: a turn in play, otherwise the pass.</summary>
    public float SectionTime => game.isStartRound ? TurnTime : PassingTime;
}
