namespace Hearts.Game.Rewards;

/// <summary>Holds for something that the player has just done, and not for a value loaded at start-up.</summary>
public abstract class DeedCondition(Contexts contexts, int achievement, Matcher<CoreEntity> deed)
    : Condition(contexts, achievement, deed)
{
    protected sealed override bool Holds(CoreEntity changed) => !core.isLoadingFrame;
}

/// <summary>Unlike <see cref="RequestAchRateSystem"/>, also honours a rating given in an earlier run.</summary>
public sealed class RequestAch27(Contexts contexts) : Condition(contexts, 27, CoreMatcher.PlayerAlreadyRateUs);

public sealed class RequestAchProfileNameSystem(Contexts contexts)
    : DeedCondition(contexts, 24, CoreMatcher.EditingNameFinished);

public sealed class RequestAchProfileEmailSystem(Contexts contexts)
    : DeedCondition(contexts, 25, CoreMatcher.EditingEmailFinished);

public sealed class RequestAchProfileAvatarSystem(Contexts contexts)
    : DeedCondition(contexts, 26, CoreMatcher.MyAvatar);

public sealed class RequestAchRateSystem(Contexts contexts)
    : DeedCondition(contexts, 27, CoreMatcher.PlayerAlreadyRateUs);

public sealed class RequestAchContactUsSystem(Contexts contexts)
    : DeedCondition(contexts, 28, CoreMatcher.OpenedContactUs);
