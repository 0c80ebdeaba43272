namespace Hearts.Game.Loop;

/// <summary>Reacts whenever the main menu comes on screen, usually to forget something of the last game.</summary>
public abstract class MainMenuSystem(Contexts contexts) : CoreReactiveSystem(contexts, CoreMatcher.OnMainMenu.Added())
{
    protected override bool Filter(CoreEntity menu) => menu.isOnMainMenu;
}
