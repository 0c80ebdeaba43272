namespace Hearts.Game.Friends;

public sealed class KickMiniFeature(Contexts contexts) : Feature(
    new CreateRequestKickWithRequestKickClickedSystem(contexts),
    new ChangeSitOwnerShipToOpenSitWithRequestKickAcceptedSystem(contexts),
    new RemoveRequestKickWithDeclineOrAcceptSystem(contexts));

/// <summary>One kick waits for confirmation at a time: a further request takes its place.</summary>
public sealed class CreateRequestKickWithRequestKickClickedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnRequestKickClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.hasOnRequestKickClicked;

    protected override void Execute(CoreEntity click) => core.ReplaceRequestKick(click.onRequestKickClicked.SitNumber);
}

public sealed class ChangeSitOwnerShipToOpenSitWithRequestKickAcceptedSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnKickAcceptedClicked.Added())
{
    protected override bool Filter(CoreEntity click) => click.isOnKickAcceptedClicked && core.hasRequestKick;

    protected override void Execute(List<CoreEntity> clicks) => core.Sit(core.requestKick.SitNumber)?.Vacate();
}

/// <summary>The request lives to the end of the frame, because its sender still has to read it.</summary>
public sealed class RemoveRequestKickWithDeclineOrAcceptSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.OnKickAcceptedClicked.Added(), CoreMatcher.OnKickDeclinedClicked.Added())
{
    protected override void Execute(List<CoreEntity> clicks) => core.requestKickEntity?.isDestroyed = true;
}
