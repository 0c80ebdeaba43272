using Hearts.Protocol.Rooms;

namespace Hearts.Server.Rooms;

/// <summary>
/// One room. Every change and the notices about it happen under one lock, which is what gives all members the same
/// order. A member that was evicted may still have commands under way, so each call checks that its caller is present.
/// </summary>
/// <param name="maxWelcome">How many accounts a private room keeps invited, those who have been in included.</param>
/// <param name="remove">Takes the room out of the directory.</param>
/// <param name="list">Says whether the room may take a joiner who asks for any room, whenever that changes.</param>
internal sealed class Room(
    string name, RoomOptions options, int maxWelcome, TimeProvider time, Action<Room> remove, Action<Room, bool> list)
{
    private readonly Lock gate = new();

    /// <summary>
    /// A room that is not listed at its creation is private: only the accounts that have been in it, or that one of its
    /// members has invited, may come in. Its name is no secret, since there are only so many.
    /// </summary>
    private readonly bool isPrivate = !options.IsVisible;

    private readonly HashSet<string> welcome = [];

    /// <summary>
    /// Those of <see cref="welcome"/> whom only a guest has invited, oldest first, whether they have been in or not. The
    /// master's invitations take the places of those who are not in the room when it is full of invitations, so that no
    /// guest can shut out the host's friends, not even with accounts of its own that come and go.
    /// </summary>
    private readonly List<string> invitedByGuests = [];

    /// <summary>Longest present first.</summary>
    private readonly List<Member> members = [];

    private RoomProperties properties = [];
    private string masterId = "";
    private bool isOpen = options.IsOpen;
    private bool isVisible = options.IsVisible;
    private TimeSpan emptyLifetime;
    private DateTimeOffset emptySince;
    private bool isRemoved;
    private bool isListed;

    public string Name => name;

    /// <summary>Seats the creator if <paramref name="publish"/> succeeds, before anybody else can get in.</summary>
    public bool Found(Member creator, Func<bool> publish)
    {
        lock (gate)
        {
            if (!publish())
            {
                return false;
            }

            creator.Peer.Send(new RoomNotice.Created());
            Add(creator);
            return true;
        }
    }

    /// <summary>Lets a member in and returns null, or says why not.</summary>
    public RoomRefusal? Admit(Member joiner)
    {
        lock (gate)
        {
            // The place is still this user's own, so it is handed over even in a closed or full room.
            if (members.Find(member => member.UserId == joiner.UserId) is { } halfDead)
            {
                Drop(halfDead);
                halfDead.Peer.CloseAtOnce();
            }
            else if (Refusal(joiner) is { } refusal)
            {
                return refusal;
            }

            Add(joiner);
            return null;
        }
    }

    /// <summary>Lets an account into a private room on any member's word: the game leaves that to the host.</summary>
    public void Invite(Member inviter, string accountId)
    {
        lock (gate)
        {
            if (!isPrivate || !members.Contains(inviter))
            {
                return;
            }

            var byMaster = inviter.UserId == masterId;
            if (welcome.Contains(accountId))
            {
                // The master's word keeps the place that a guest's gave.
                if (byMaster)
                {
                    invitedByGuests.Remove(accountId);
                }

                return;
            }

            if (welcome.Count >= maxWelcome)
            {
                var place = byMaster ? invitedByGuests.FindIndex(id => !members.Exists(m => m.AccountId == id)) : -1;
                if (place < 0)
                {
                    return;
                }

                welcome.Remove(invitedByGuests[place]);
                invitedByGuests.RemoveAt(place);
            }

            welcome.Add(accountId);
            if (!byMaster)
            {
                invitedByGuests.Add(accountId);
            }
        }
    }

    public void Leave(Member member)
    {
        lock (gate)
        {
            if (members.Contains(member))
            {
                Drop(member);
                RemoveIfExpired();
            }
        }
    }

    public void Raise(Member sender, byte code, string text)
    {
        lock (gate)
        {
            if (members.Contains(sender))
            {
                Tell(new RoomNotice.Raised(sender.UserId, code, text), except: sender);
            }
        }
    }

    /// <summary>Returns false, and changes nothing, for a write that breaks the bounds.</summary>
    public bool Write(Member writer, RoomProperties written)
    {
        lock (gate)
        {
            if (!members.Contains(writer) || !RoomLimits.Allow(written))
            {
                return false;
            }

            properties = properties.MergedWith(written);
            Tell(new RoomNotice.Written(writer.UserId, written));
            return true;
        }
    }

    public void SetMaster(Member caller, string userId)
    {
        lock (gate)
        {
            // Members obey the master, so only the master can give that right away.
            var isAllowed = members.Contains(caller) && caller.UserId == masterId;
            if (isAllowed && userId != masterId && members.Exists(member => member.UserId == userId))
            {
                masterId = userId;
                Tell(new RoomNotice.MasterChanged(userId));
            }
        }
    }

    public void Configure(Member caller, RoomCommand.Configure settings)
    {
        lock (gate)
        {
            // Who may come in is the master's to say, as much as who is master.
            if (!members.Contains(caller) || caller.UserId != masterId)
            {
                return;
            }

            isOpen = settings.IsOpen ?? isOpen;
            isVisible = settings.IsVisible ?? isVisible;
            if (settings.EmptyLifetimeMs is { } lifetime)
            {
                emptyLifetime = TimeSpan.FromMilliseconds(Math.Clamp(lifetime, 0, RoomLimits.MaxEmptyLifetimeMs));
            }

            Relist();
        }
    }

    public void RemoveIfExpired()
    {
        lock (gate)
        {
            if (!isRemoved && members.Count == 0 && time.GetUtcNow() >= emptySince + emptyLifetime)
            {
                isRemoved = true;
                Relist();
                remove(this);
            }
        }
    }

    private RoomRefusal? Refusal(Member joiner)
    {
        RemoveIfExpired();

        // A stranger learns no more of a private room than of one that doesn't exist.
        return isRemoved || (isPrivate && !welcome.Contains(joiner.AccountId)) ? RoomRefusal.Absent
            : !isOpen ? RoomRefusal.Closed
            : members.Count >= options.MaxMembers ? RoomRefusal.Full
            : null;
    }

    private void Add(Member joiner)
    {
        if (isPrivate)
        {
            welcome.Add(joiner.AccountId);
        }

        Tell(new RoomNotice.MemberEntered(joiner.UserId));
        members.Add(joiner);
        if (members.Count == 1)
        {
            masterId = joiner.UserId;
        }

        joiner.Peer.Send(
            new RoomNotice.Joined(name, members.ConvertAll(member => member.UserId), masterId, properties));
        Relist();
    }

    private void Drop(Member leaver)
    {
        members.Remove(leaver);
        if (members.Count == 0)
        {
            emptySince = time.GetUtcNow();
        }
        else if (leaver.UserId == masterId)
        {
            masterId = members[0].UserId;
        }

        Tell(new RoomNotice.MemberLeft(leaver.UserId, masterId));
        Relist();
    }

    /// <summary>A private room is never listed: it would only turn away whoever it was offered to.</summary>
    private void Relist()
    {
        var isJoinable = !isRemoved && !isPrivate && isVisible && isOpen && members.Count < options.MaxMembers;
        if (isJoinable != isListed)
        {
            isListed = isJoinable;
            list(this, isJoinable);
        }
    }

    private void Tell(RoomNotice notice, Member? except = null)
    {
        foreach (var member in members)
        {
            if (member != except)
            {
                member.Peer.Send(notice);
            }
        }
    }
}
