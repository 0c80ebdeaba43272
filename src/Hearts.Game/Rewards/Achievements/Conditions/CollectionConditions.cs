/*
 * Requests achievements for owning enough unlocked items, either of a whole kind or of one set
 * within it. An unlock of any kind wakes these conditions; the base class drops items of other
 * kinds, then counts the owned ones afresh from its group, so no tally is stored. The sealed
 * classes just supply the number, the kind or set, and the threshold.
 */
namespace Hearts.Game.Rewards;

/// <summary>When an item of a kind is unlocked, holds if enough of that kind, or of one set in it, are owned.</summary>
public abstract class CollectionCondition(
    Contexts contexts, int achievement, Matcher<CoreEntity> kind, int atLeast, Func<CoreEntity, bool>? isInSet = null)
    : Condition(contexts, achievement, CoreMatcher.Unlocked)
{
    /// <summary>
    /// Holds locked items of the kind too, so ownership has to be tested while counting.
    /// </summary>
    private readonly Group<CoreEntity> items = contexts.core.GetGroup(kind);

    /// <summary>
    /// The item just unlocked is counted, so the fifth one meets a threshold of 5. It need not
    /// belong to the set: any later unlock of the same kind requests the achievement again.
    /// </summary>
    protected sealed override bool Holds(CoreEntity unlocked) =>
        kind.Matches(unlocked) && items.Count(item => item.isUnlocked && (isInSet?.Invoke(item) ?? true)) >= atLeast;
}

/// <summary>
/// The set is read from a separate component, which unlocked avatars must carry.
/// </summary>
public abstract class AvatarSetCondition(Contexts contexts, int achievement, AvatarType set, int atLeast)
    : CollectionCondition(contexts, achievement, CoreMatcher.Avatar, atLeast, item => item.avatarType.Type == set);

public abstract class StickerSetCondition(Contexts contexts, int achievement, StickerType set, int atLeast)
    : CollectionCondition(contexts, achievement, CoreMatcher.Emoji, atLeast, item => item.stickerType.Type == set);

public sealed class RequestAch41Title0GentleManSystem(Contexts contexts)
    : AvatarSetCondition(contexts, 41, AvatarType.Man, atLeast: 5);

public sealed class RequestAch42Title1MadmazelSystem(Contexts contexts)
    : AvatarSetCondition(contexts, 42, AvatarType.Woman, atLeast: 5);

public sealed class RequestAch43Title2ComedianSystem(Contexts contexts)
    : StickerSetCondition(contexts, 43, StickerType.Joker, atLeast: 5);

public sealed class RequestAch44Title3WriterSystem(Contexts contexts)
    : CollectionCondition(contexts, 44, CoreMatcher.Text, atLeast: 30);

public sealed class RequestAch45Title4ZookeeperSystem(Contexts contexts)
    : AvatarSetCondition(contexts, 45, AvatarType.Animal, atLeast: 5);

public sealed class RequestAch46Title5CatSystem(Contexts contexts)
    : StickerSetCondition(contexts, 46, StickerType.Cat, atLeast: 5);

public sealed class RequestAch47Title6MonkeySystem(Contexts contexts)
    : StickerSetCondition(contexts, 47, StickerType.Monkey, atLeast: 5);

public sealed class RequestAch48Title7OctopusSystem(Contexts contexts)
    : StickerSetCondition(contexts, 48, StickerType.Octopus, atLeast: 3);

/// <summary>
/// Counts avatars of all types, so one unlock can complete both a set and this total.
/// </summary>
public sealed class RequestAch49Title8LordOfAvatarsSystem(Contexts contexts)
    : CollectionCondition(contexts, 49, CoreMatcher.Avatar, atLeast: 20);

public sealed class RequestAch50Title9StampCollectionnerSystem(Contexts contexts)
    : CollectionCondition(contexts, 50, CoreMatcher.CardBack, atLeast: 20);

public sealed class RequestAch51Title10UniqueCardCollectionnerSystem(Contexts contexts)
    : CollectionCondition(contexts, 51, CoreMatcher.UniqueCard, atLeast: 10);
