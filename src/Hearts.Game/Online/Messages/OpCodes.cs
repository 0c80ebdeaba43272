/*
 * Numbers the kinds of room message in one byte. A sender passes one of these values to Send, and
 * each MessageReceiverSystem compares it with its own, so values must be distinct and equal on all
 * devices of a room.
 */
namespace Hearts.Game.Online;

/// <summary>The kinds of message that the devices of a match exchange.</summary>
public static class OpCodes
{
    public const byte MatchMakingInfo = 1;
    public const byte RandomSeed = 2;
    public const byte OnlineMatchCountDown = 3;
    public const byte DropCard = 4;
    /// <summary>
    /// The numbering jumps from 4 to 7. Closing the gap would change what later values mean to a
    /// device that still uses these.
    /// </summary>
    public const byte UniqueId = 7;
    public const byte CardBack = 8;
    public const byte Avatar = 9;
    public const byte Emoji = 10;
    public const byte Text = 11;
    public const byte PlayerName = 12;
    public const byte AskServerForInformation = 13;
    public const byte EveryOneReadyToRecieveInformation = 14;
    public const byte RankInfo = 15;
    public const byte Titles = 16;
    public const byte SafeToRejoin = 17;
    public const byte ResetYourBoard = 18;
    public const byte RemoveWaitingForReconnectingPlayerToSync = 19;
    public const byte CanNotJoinCauseRoundIncreased = 20;
    public const byte TimeOutedClientForceToLeave = 21;
    public const byte NewPassClicked = 22;
}
