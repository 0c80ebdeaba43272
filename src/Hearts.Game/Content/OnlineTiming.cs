namespace Hearts.Game.Content;

/// <summary>How many seconds an online match gives its players.</summary>
public static class OnlineTiming
{
    public const float PublicTurn = 30;
    public const float PublicPass = 40;
    public const float FriendsTurn = 30;
    public const float FriendsPass = 45;
    public const float ReconnectWindow = 60;
    public const float SimulatedReconnect = 3;

    /// <summary>How long after a public turn's length the hidden timer plays a card for the local player.</summary>
    private const float HiddenTimerGrace = 3;

    static OnlineTiming() => ContentCheck.That(
        FriendsTurn < PublicTurn + HiddenTimerGrace, "The hidden turn timer must not cut a friend's turn short.");
}
