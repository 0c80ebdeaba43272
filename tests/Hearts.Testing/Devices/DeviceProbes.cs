using Hearts.Ecs;
using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Testing;

/// <summary>Ways to look into a device, and to act behind its game's back.</summary>
public static class DeviceProbes
{
    /// <summary>Collects, from now on, the room messages that reach a device.</summary>
    public static List<(int Code, string Text)> Overhear(this TestDevice device) => device.Collect(
        CoreMatcher.OnlineMessageReceived,
        entity => ((int)entity.onlineMessageReceived.OpCode, entity.onlineMessageReceived.Message));

    /// <summary>Reads, from now on, every entity that gains a component, before any system can act on it.</summary>
    public static List<T> Collect<T>(this TestDevice device, Matcher<CoreEntity> kind, Func<CoreEntity, T> read)
    {
        List<T> seen = [];
        device.Core.GetGroup(kind).Added += entity => seen.Add(read(entity));
        return seen;
    }

    /// <summary>The open panels that stand in the player's way, which leaves out toasts.</summary>
    public static IEnumerable<string> Obstacles(this TestDevice device) =>
        device.OpenPanels.Where(panel => device.Find<MyCustomPanel>(panel).BlocksPointer);

    /// <summary>The scores of the game so far, as this device has them.</summary>
    public static int[] Totals(this TestDevice device) =>
        [.. device.Game.Players().Select(player => player.score.value)];

    public static MemoryWire Wire(this TestDevice device) => ((MemoryLink)device.Link).Wire;

    public static string UserId(this TestDevice device) => device.Link.Rooms.UserId;

    /// <summary>
    /// Takes a device, behind its game's back, into the private room that a member is in: as the member's invitation
    /// would let it, whoever it is. The join is under way.
    /// </summary>
    public static void Intrude(this TestDevice intruder, TestDevice member)
    {
        var room = member.Link.Rooms.Room!.Name;
        member.Server.Invite(member.Link.Accounts.AccountId!, intruder.Link.Accounts.AccountId!, room);
        intruder.Link.Rooms.Connect(RelayMatchMakingService.FriendsVersion, intruder.Link.Accounts.SessionToken);
        intruder.Step(5);
        intruder.Link.Rooms.JoinRoom(room);
    }

    /// <summary>Sends a room message behind the game's back, and lets it arrive.</summary>
    public static void Forge(this TestDevice device, byte code, string text)
    {
        device.Link.Rooms.SendEvent(code, text);
        device.Step(5);
    }
}
