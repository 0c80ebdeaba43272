namespace Hearts.Game.Rules;

/// <summary>Starts offline games. None is ever saved, so an interrupted one counts as lost at the next start.</summary>
public sealed class ContinueService : Service<ContinueService>
{
    private static MenuClass MainMenuStage => MenuClass.instance;

    public void StartNewGameAndCancelContinue()
    {
        if (!core.isOnMainMenu)
        {
            return;
        }

        // The end of a game deletes the key, so only an abandoned one leaves it behind.
        if (Prefs.HasKey(PrefsKeys.OfflineLose))
        {
            core.CreateEntity().isOfflineLose = true;
        }

        Prefs.SetInt(PrefsKeys.OfflineLose, 1);
        core.isContinues = false;
        MainMenuStage.Hide();
        GameController.instance.TestStart();
    }
}
