/*
 * Turns text values set by an administrator into game state: update flags, grants, messages and
 * bans. RecieveTitleDataFromCloudSystem passes the values meant for everybody to AdminNotices,
 * which parses them and creates entities or replaces components. Preferences hold the last id of
 * each kind of grant and message, so that a value which arrives again at the next login is not
 * acted on twice. GiveLootWithGrantedRecievedSystem then pays out a grant that got through.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>What an administrator's values do on a device. A malformed value does nothing.</summary>
internal static class AdminNotices
{
    /// <summary>Whether an id differs from the last one kept under a preference key, which it then replaces.</summary>
    public static bool IsFirstSight(string key, int id)
    {
        // Only the last id is kept, and order does not matter. With 7 stored, 7 gives false, 8
        // gives true, and a return to 7 gives true again. With nothing stored the answer is true.
        var isKnown = Prefs.TryGetInt(key, out var last) && last == id;
        Prefs.SetInt(key, id);
        return !isKnown;
    }

    public static void CheckVersion(CoreContext core, string value)
    {
        if (StoreUpdate.Parse(value) is { } update && update.IsNewerThan(AppInfo.Version))
        {
            // Or-assignment can raise a flag but not lower it, so an optional update leaves an
            // earlier forced one standing.
            core.isForceUpdate |= update.IsForced;
            core.isOptionalUpdate |= !update.IsForced;
        }
    }

    public static void ReceiveGrant(CoreContext core, string value, bool isPersonal)
    {
        if (Grant.Parse(value) is not { } grant)
        {
            return;
        }

        // With one last id for both, each personal grant would make everybody's grant look new again.
        var (type, lastIdKey) = grant.IsCredit
            ? (GrantedType.Credit, isPersonal ? PrefsKeys.PersonalGrantedCredit : PrefsKeys.GrantedCredit)
            : (GrantedType.LootBox, isPersonal ? PrefsKeys.PersonalGrantedLootBox : PrefsKeys.GrantedLootBox);
        // The check also stores the id, so it must come after parsing: a malformed value has
        // returned by now and leaves the last id alone.
        if (IsFirstSight(lastIdKey, grant.Id))
        {
            core.CreateEntity().AddGrantedRecieved(type, grant.Amount);
        }
    }

    public static void ShowGlobalMessage(CoreContext core, string value)
    {
        // The id is compared and stored only if parsing succeeded. The raw value is passed on, and
        // CloudMessageView parses it again.
        if (Announcement.Parse(value) is { } message && IsFirstSight(PrefsKeys.AdminMessage, message.Id))
        {
            core.CreateEntity().AddServerMessageRecieved(value);
        }
    }

    public static void ShowPersonalMessage(CoreContext core, string value)
    {
        if (Announcement.Parse(value) is { } message && IsFirstSight(PrefsKeys.ClientMessage, message.Id))
        {
            core.CreateEntity().AddClientMessageRecieved(value);
        }
    }

    public static void ApplyBan(CoreContext core, string value)
    {
        // The end is exclusive: a ban whose Until equals the present moment is not applied.
        if (BanOrder.Parse(value) is { } ban && Time.Now < ban.Until)
        {
            core.ReplaceBan(ban.Until, ban.Reason);
        }
    }
}

public sealed class RecieveTitleDataFromCloudSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudTitleData.Added())
{
    protected override bool Filter(CoreEntity cloud) => cloud.hasCloudTitleData;

    protected override void Execute(CoreEntity cloud)
    {
        var titleData = cloud.cloudTitleData.value;
        AdminNotices.CheckVersion(core, titleData.GetValueOrDefault(TitleKeys.StoreUpdate) ?? "");
        AdminNotices.ReceiveGrant(core, titleData.GetValueOrDefault(TitleKeys.Grant) ?? "", isPersonal: false);
        AdminNotices.ShowGlobalMessage(core, titleData.GetValueOrDefault(TitleKeys.Message) ?? "");
    }
}

public sealed class GiveLootWithGrantedRecievedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.GrantedRecieved.Added())
{
    protected override bool Filter(CoreEntity grant) => grant.hasGrantedRecieved;

    protected override void Execute(CoreEntity grant)
    {
        var (type, amount) = grant.grantedRecieved;
        if (type == GrantedType.Credit)
        {
            core.CreateEntity().AddIncreaseCredit(amount);
        }
        else
        {
            core.GiveLootBoxes(amount);
        }

        // Otherwise a new installation would be paid again.
        Account.Client.Send(new UserDataRemoval([UserKeys.Grant]));
    }
}
