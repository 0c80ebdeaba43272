/*
 * Keeps the account's user data and the device's in step: unlocked collectables, achievements,
 * loot boxes, name and email. Changes create a send request, which uploads the whole state as key
 * and value texts; arriving data creates a receive request, whose system passes the entries one by
 * one to Merge. Collectables go through OwnedList in both directions, so its table decides which
 * kinds are synchronised. Name and email have systems of their own that send directly.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Backend;

/// <summary>A kind of collectable whose owned ids the account keeps under one key.</summary>
internal sealed record OwnedList(string Key, CollectableKind Kind)
{
    /// <summary>
    /// Serves both the upload and the merge, so a new kind needs just one entry here. The keys must
    /// differ, because the upload builds a dictionary from them and a duplicate would throw.
    /// </summary>
    public static IReadOnlyList<OwnedList> All { get; } =
    [
        new(UserKeys.Avatars, AvatarFeature.Kind),
        new(UserKeys.CardBacks, CardBackFeature.Kind),
        new(UserKeys.UniqueCards, UniqueCardFeature.Kind),
        new(UserKeys.Stickers, EmojiFeature.Kind),
        new(UserKeys.Texts, TextFeature.Kind),
        new(UserKeys.Titles, TitleFeature.Kind),
    ];

    public string Write(CoreContext core) =>
        NumberList.Write(Kind.ItemsIn(core).Where(item => item.isUnlocked).Select(Kind.Item.Read));

    /// <summary>
    /// Only ever sets the flag to true, so merging never takes an item from the device.
    /// </summary>
    public void Unlock(CoreContext core, string ids)
    {
        foreach (var id in NumberList.ParseLeniently(ids))
        {
            // An id that matches no item of this kind gives null, and the assignment is then
            // skipped.
            Kind.FindItem(core, id)?.isUnlocked = true;
        }
    }
}

public sealed class CreateRecieveUserDataWithUserDataSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudUserData.Added())
{
    protected override bool Filter(CoreEntity cloud) => cloud.hasCloudUserData;

    protected override void Execute(List<CoreEntity> entities) => core.CreateEntity().isRecieveCloudUserData = true;
}

/// <summary>
/// Sends the full state after any of these changes, with one request per batch. The merge of
/// received data can set some of the same components and so cause a send as well.
/// </summary>
public sealed class CreateSendPlayerDataWithUnlockSystem(Contexts contexts) : CoreReactiveSystem(
    contexts,
    CoreMatcher.Unlocked.Added(),
    CoreMatcher.GrantAchievment.Added(),
    CoreMatcher.NumberOfOwnedLootBoxes.Added(),
    CoreMatcher.MyEmail.Added(),
    CoreMatcher.MyName.Added())
{
    // No test for presence: the entity of an achievement's grant is gone by the time that this system runs.
    protected override bool Filter(CoreEntity entity) => !core.isLoadingFrame;

    protected override void Execute(List<CoreEntity> entities) => core.CreateEntity().isSendCloudUserData = true;
}

public sealed class SendPlayerDataToCloudSystem(Contexts contexts)
    : SyncRequestSystem(contexts, CoreMatcher.SendCloudUserData)
{
    protected override void Serve(CoreEntity cloud)
    {
        // Goes through the known achievements and keeps the granted ones, so the order of the
        // upload follows Achievements.All.
        var granted = Achievements.All.Select(achievement => achievement.Index).Where(GrantedAchievements.Contains);
        // Every list is written in full, including those that did not change.
        var owned = OwnedList.All.ToDictionary(list => list.Key, list => list.Write(core));
        owned[UserKeys.Achievements] = NumberList.Write(granted);
        owned[UserKeys.PushId] = RelayChatService.instance.MyPushUserId;

        var counts = new Dictionary<string, string>
        {
            [UserKeys.OwnedLootBoxes] = core.numberOfOwnedLootBoxes.Value.ToText(),
            [UserKeys.LastTimeOnline] = InvariantText.Date(Time.Now),
            [UserKeys.DailyRewardsOpened] = core.numberOfCollectedDailyRewards.Value.ToText(),
            [UserKeys.Counters] = StatisticsService.instance.GetMiscStatisticsString(),
        };

        Account.Client.Send(new UserDataUpdate(owned, IsPublic: true));
        Account.Client.Send(new UserDataUpdate(counts, IsPublic: true));
    }
}

/// <summary>Unites what the account owns with what the device owns. A malformed value costs only its own key.</summary>
public sealed class RecieveUserDataFromCloudSystem(Contexts contexts)
    : SyncRequestSystem(contexts, CoreMatcher.RecieveCloudUserData)
{
    private const int SpecialPersonAchievement = 87;

    protected override void Serve(CoreEntity cloud)
    {
        if (cloud.hasCloudUserData)
        {
            foreach (var (key, entry) in cloud.cloudUserData.value)
            {
                Merge(key, entry.Value);
            }
        }
    }

    private void Merge(string key, string value)
    {
        // Keys with a special meaning are handled first, and the rest are looked up among the
        // owned lists. A case whose condition fails also ends up in the default branch, where a
        // key without a list does nothing.
        switch (key)
        {
            case UserKeys.Achievements:
                RestoreAchievements(NumberList.ParseLeniently(value));
                break;
            // Text that is not a number gives null and skips this case. The higher count wins: 5
            // from the account against 3 here gives 5, while 2 against 3 changes nothing.
            case UserKeys.OwnedLootBoxes when NumberList.ParseOne(value) is { } boxes:
                if (boxes > core.numberOfOwnedLootBoxes.Value)
                {
                    core.ReplaceNumberOfOwnedLootBoxes(boxes);
                }

                break;
            case UserKeys.Message:
                AdminNotices.ShowPersonalMessage(core, value);
                break;
            case UserKeys.Grant:
                AdminNotices.ReceiveGrant(core, value, isPersonal: true);
                break;
            case UserKeys.Ban:
                AdminNotices.ApplyBan(core, value);
                break;
            // The presence of the key is enough; its value is not read.
            case UserKeys.SpecialPerson:
                core.CreateEntity().AddRequestAchievment(SpecialPersonAchievement);
                break;
            case UserKeys.CountersCorrection:
                StatisticsService.instance.AnalyzieMiscStatisticsString(value);
                break;
            // Replaces an email that the device already has, but does not add a first one.
            // Skipping an equal value matters, since replacing it would trigger the systems that
            // watch MyEmail and send it again.
            case UserKeys.Email when value.Length > 0 && core.hasMyEmail && core.myEmail.Value != value:
                core.ReplaceMyEmail(value);
                break;
            default:
                OwnedList.All.FirstOrDefault(list => list.Key == key)?.Unlock(core, value);
                break;
        }
    }

    /// <summary>
    /// Creates grants for what the device lacks. Intersect drops unknown indices and duplicates:
    /// with 1 and 2 known and 1 already granted, the stored list 1, 2, 2, 999 leads to one grant,
    /// for 2.
    /// </summary>
    private void RestoreAchievements(int[] indices)
    {
        var known = Achievements.All.Select(achievement => achievement.Index);
        foreach (var index in indices.Intersect(known).Where(index => !GrantedAchievements.Contains(index)))
        {
            core.CreateEntity().AddGrantAchievment(index);
        }
    }
}

/// <summary>
/// Asks the server for the profile first and sends the name only if it differs, so a login with an
/// unchanged name causes no update. Both triggers are needed: a name changed before login is
/// filtered out, and the arrival of the account's id starts the comparison again.
/// </summary>
public sealed class SendPlayerNameToCloudSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudId.Added(), CoreMatcher.MyName.Added())
{
    protected override bool Filter(CoreEntity entity) => core.IsLoggedIn();

    protected override void Execute(List<CoreEntity> entities) =>
        Account.Client.Send(new ProfileQuery(core.AccountId()!), profile =>
        {
            // The name is read when the answer arrives, not when the query is sent, so a change
            // made in between is the one compared and sent.
            if (profile.DisplayName != core.myName.Value)
            {
                Account.SendAndReport(core, new DisplayNameUpdate(core.myName.Value));
            }
        });
}

public sealed class SendPlayerEmailToCloudSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CloudAuthenticate.Added(), CoreMatcher.MyEmail.Added())
{
    /// <summary>
    /// Either trigger may come first, so the filter asks for both an email and a login. The loading
    /// frame is left out because a restored email is not a new one.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => !core.isLoadingFrame && core.hasMyEmail && core.IsLoggedIn();

    protected override void Execute(List<CoreEntity> entities) =>
        Account.Client.Send(new ContactEmailUpdate(core.myEmail.Value));
}
