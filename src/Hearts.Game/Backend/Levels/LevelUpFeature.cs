/*
 * Turns experience into levels through a chain of reactive systems that share their state on the
 * core context. A round's award is added to the total; the total minus the level's start gives the
 * clamped value; that value moves the bar and, once it exceeds the level's pool, raises the level
 * by one. A new level in turn sets a new pool and a new start. The systems act on each other
 * through replaced components, so the order in LevelUpFeature decides which values each of them
 * sees.
 */
namespace Hearts.Game.Backend;

/// <summary>
/// The level loads before the total, because the one-time correction reads it. The pool and the
/// start precede the clamped value that is measured against them, and the slider precedes the level
/// increase.
/// </summary>
public sealed class LevelUpFeature(Contexts contexts) : Feature(
    new LoadCurrentLevelSystem(contexts),
    new LoadTotalXpSystem(contexts),
    new SetTotalXPCollectedAccordingToNewXpPoolsSystem(contexts),
    new SaveCurrentLevelSystem(contexts),
    new SaveTotalXpSystem(contexts),
    new IncreaseTotalXpWithXpSystem(contexts),
    new CreateCurrentXpPoolWithCurrentLevelSystem(contexts),
    new CreateFormerLevelTickWithCurrentLevelSystem(contexts),
    new CreateCurrentClampedXpWithTotalXpSystem(contexts),
    new MoveSliderWithClampedXpSystem(contexts),
    new IncreaseCurrentLevelWithClampedXpSystem(contexts));

/// <summary>Awards a round's experience. It runs among the statistics, just before this feature.</summary>
public sealed class UpdateXpWhenMyRoundSocre(Contexts contexts) : RoundResultSystem(contexts)
{
    private const int TookAllBonus = 100;
    private const int CleanSheetBonus = 40;
    private const int OfflineDivisor = 3;

    protected override void Execute(RoundResult round)
    {
        // Taking all outranks a clean sheet, so the bonuses don't add up. With 20 collected, a
        // clean sheet gives 60 online; offline, integer division makes that 20, and 50 would
        // become 16.
        var bonus = round.TookAll ? TookAllBonus : round.IsCleanSheet ? CleanSheetBonus : 0;
        var xp = core.statisticEntity!.collectedXp.value + bonus;
        if (core.isOnlineMatch)
        {
            core.ReplaceXp(xp);
        }
        else if (core.isOfflineMatch)
        {
            core.ReplaceXp(xp / OfflineDivisor);
        }
    }
}

public sealed class LoadCurrentLevelSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => core.ReplaceCurrentLevel(Prefs.GetInt(PrefsKeys.GetCurrentLevelKey));
}

public sealed class LoadTotalXpSystem(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize() => core.ReplaceTotalXpCollected(Prefs.GetInt(PrefsKeys.GetTotalXpKey));
}

public abstract class LevelChangedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CurrentLevel.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasCurrentLevel;
}

public abstract class TotalXpChangedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.TotalXpCollected.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasTotalXpCollected;
}

public abstract class ClampedXpChangedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.CurrentClampedXp.Added())
{
    /// <summary>Filling a level exactly doesn't complete it.</summary>
    protected bool IsLevelComplete => core.currentClampedXp.Value > core.currentXpPool.Value;

    protected override bool Filter(CoreEntity entity) => entity.hasCurrentClampedXp;
}

/// <summary>Once for each installation, makes the total agree with the level.</summary>
public sealed class SetTotalXPCollectedAccordingToNewXpPoolsSystem(Contexts contexts) : TotalXpChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity)
    {
        // The flag is stored before the total is replaced, as that replacement triggers this
        // system again; the second run finds the key and leaves the total alone.
        if (!Prefs.HasKey(PrefsKeys.FixesTotalXpOnce1))
        {
            Prefs.SetInt(PrefsKeys.FixesTotalXpOnce1, 1);
            // The loaded total gives way to one built from the level: a level that starts at 300
            // gives 300 plus HeadStartXp.
            var levelStart = LevelUpService.instance.StartOf(core.currentLevel.Value);
            core.ReplaceTotalXpCollected(levelStart.Plus(Levels.HeadStartXp));
        }
    }
}

public sealed class SaveCurrentLevelSystem(Contexts contexts) : LevelChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity) =>
        Prefs.SetInt(PrefsKeys.GetCurrentLevelKey, entity.currentLevel.Value);
}

public sealed class SaveTotalXpSystem(Contexts contexts) : TotalXpChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity) =>
        Prefs.SetInt(PrefsKeys.GetTotalXpKey, entity.totalXpCollected.Value);
}

public sealed class IncreaseTotalXpWithXpSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Xp.Added())
{
    /// <summary>
    /// Tells a round that earned nothing from the reset to 0 after a game. That comes a frame later, and must leave the
    /// bar showing the last round's gain.
    /// </summary>
    public static bool IsAward(GameContext game, int xp) =>
        xp != 0 || game.GetGroup(GameMatcher.MyRoundSocre).Count > 0;

    protected override bool Filter(CoreEntity entity) =>
        entity.hasXp && IsAward(game, entity.xp.value) && !core.isLoadingFrame;

    protected override void Execute(CoreEntity entity) =>
        core.ReplaceTotalXpCollected(core.totalXpCollected.Value.Plus(entity.xp.value));
}

/// <summary>
/// PoolOf holds the level within its list, so a level past the end keeps the last pool and the bar
/// still has a length to fill.
/// </summary>
public sealed class CreateCurrentXpPoolWithCurrentLevelSystem(Contexts contexts) : LevelChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity) =>
        core.ReplaceCurrentXpPool(LevelUpService.instance.PoolOf(entity.currentLevel.Value));
}

/// <summary>
/// StartOf sums the pools of the levels below: with pools of 100 and 200, level 0 starts at 0 and
/// level 2 at 300.
/// </summary>
public sealed class CreateFormerLevelTickWithCurrentLevelSystem(Contexts contexts) : LevelChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity) =>
        core.ReplaceFormerLevelTick(LevelUpService.instance.StartOf(entity.currentLevel.Value));
}

public sealed class CreateCurrentClampedXpWithTotalXpSystem(Contexts contexts) : TotalXpChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity)
    {
        // Without a level start there is nothing to subtract, so no clamped value is made. A total
        // of 340 in a level that starts at 300 gives 40.
        if (core.hasFormerLevelTick)
        {
            core.ReplaceCurrentClampedXp(entity.totalXpCollected.Value - core.formerLevelTick.Value);
        }
    }
}

/// <summary>Runs before the level rises, so its events carry the bounds of the level that is being left.</summary>
public sealed class MoveSliderWithClampedXpSystem(Contexts contexts) : ClampedXpChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity)
    {
        // A start of 300, a pool of 100 and a clamped value of 130 give a total of 430, a level
        // end of 400 and a surplus of 30.
        var total = core.formerLevelTick.Value + core.currentClampedXp.Value;
        var levelEnd = core.formerLevelTick.Value.Plus(core.currentXpPool.Value);
        if (IsLevelComplete)
        {
            core.ReplaceLevelUpDiffrenceXp(total - levelEnd);
        }

        // Loading comes first in the choice, so a total read from storage places the bar at once,
        // even if it completes a level.
        if (core.isLoadingFrame)
        {
            core.CreateEntity().AddMoveXpSliderInstant(total);
        }
        else if (IsLevelComplete)
        {
            core.CreateEntity().AddMoveXpSliderNextLevel(levelEnd, levelEnd, total);
        }
        else
        {
            core.CreateEntity().AddMoveXpSliderNormal(total);
        }
    }
}

/// <summary>One change of the total completes at most one level.</summary>
public sealed class IncreaseCurrentLevelWithClampedXpSystem(Contexts contexts) : ClampedXpChangedSystem(contexts)
{
    protected override void Execute(CoreEntity entity)
    {
        if (IsLevelComplete)
        {
            // The clamped value isn't recomputed after this, as it follows the total and not the
            // level; a surplus larger than the next pool therefore waits for the next change of
            // the total.
            core.ReplaceCurrentLevel(core.currentLevel.Value + 1);
        }
    }
}

/// <summary>In no feature: it would make the level wait for the bar's animation.</summary>
public sealed class IncreaseCurrentLevelWithLevelUpSliderMoveDoneSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.LevelUpSliderMoveDone.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isLevelUpSliderMoveDone;

    protected override void Execute(List<CoreEntity> entities)
    {
        // Compares the total itself, yet by the same rule as IsLevelComplete: with a start of 300
        // and a pool of 100, the level rises from 401.
        if (core.formerLevelTick.Value + core.currentXpPool.Value < core.totalXpCollected.Value)
        {
            core.ReplaceCurrentLevel(core.currentLevel.Value + 1);
        }
    }
}
