/*
 * Describes a device in one line of text for the messages of failed waits. State reads the screen,
 * room and table at the moment of the call, but room messages are gone by then, so handlers
 * attached at each launch keep the latest of them in two queues. TableState is a smaller snapshot
 * that WaitWhileMoving compares to see whether play goes on.
 */
using Hearts.Game.Rules;

namespace Hearts.Testing;

/// <summary>What a failed wait tells of each device, so that a match that stopped moving can be read afterwards.</summary>
public sealed partial class TestDevice
{
    private const int MessagesKept = 6;

    private readonly Queue<string> messagesIn = [];
    private readonly Queue<string> messagesOut = [];

    /// <summary>One line: the screen, the room, the seat and the trick, and the last room messages each way.</summary>
    public string State()
    {
        var (core, game, rooms) = (Core, Game, Link.Rooms);
        string[] where =
        [
            $"panels [{string.Join(", ", OpenPanels)}]",
            core.isOnMainMenu ? "on the menu" : core.isOnlineMatch ? "in an online match" : "neither menu nor match",
            core.isInternetAvailable ? "online" : "offline",
            $"room line {(rooms.IsConnected ? "connected" : rooms.IsConnecting ? "connecting" : "closed")}",
            rooms.Room is { } room ? $"in \"{room.Name}\" with {room.Members.Count}, master {room.MasterId}" : "in no room",
        ];
        // Whole tricks only, as the division drops the remainder: with four seats, 9 cards out
        // count as 2 tricks.
        string[] table =
        [
            $"seat {(game.hasSelfId ? $"{game.selfId.Id}" : "none")}",
            $"turn {(game.turnEntity is { } turn ? $"{turn.playerId.Id}" : "none")}",
            $"tricks {game.GetGroup(GameMatcher.OutCard).Count / Seats.Count}",
            $"on the table {game.GetGroup(GameMatcher.Played).Count}",
        ];
        return $"\"{Prefs.GetString(PrefsKeys.GetMyNameKey)}\" at {Elapsed:F1} s: {string.Join(", ", where)}; " +
            $"{string.Join(", ", table)}; in [{string.Join(", ", messagesIn)}]; out [{string.Join(", ", messagesOut)}]";
    }

    /// <summary>Changes with every card played or taken and every new round.</summary>
    private (int Round, int Played, int Taken) TableState() =>
        (Game.hasRound ? Game.round.value : 0, Game.GetGroup(GameMatcher.Played).Count,
            Game.GetGroup(GameMatcher.OutCard).Count);

    /// <summary>
    /// Launch calls this once the game is set up and before its first frame, so that frame's
    /// messages are caught. A restart brings new contexts, which need new handlers, and the queues
    /// are emptied of the previous run's messages.
    /// </summary>
    private void RecordMessages()
    {
        messagesIn.Clear();
        messagesOut.Clear();
        var core = device.Get<Contexts>().core;
        core.GetGroup(CoreMatcher.OnlineMessageReceived).Added += entity => Keep(
            messagesIn, $"{entity.onlineMessageReceived.OpCode}:{entity.onlineMessageReceived.Message}");
        core.GetGroup(CoreMatcher.SendOnlineMessage).Added += entity => Keep(
            messagesOut, $"{entity.sendOnlineMessage.OpCode}:{entity.sendOnlineMessage.Message}");
    }

    /// <summary>
    /// Cuts a message of 41 characters or more to its first 40 and an ellipsis; the code and colon
    /// count too. A seventh message pushes out the oldest.
    /// </summary>
    private static void Keep(Queue<string> kept, string message)
    {
        const int Longest = 40;
        kept.Enqueue(message.Length > Longest ? message[..Longest] + "…" : message);
        if (kept.Count > MessagesKept)
        {
            kept.Dequeue();
        }
    }
}
