namespace Hearts.Lab.Screens;

internal sealed class ShellTour : ITour
{
    public void Run(Camera camera)
    {
        using var game = new TestDevice();
        camera.Shoot(game, "menu");
        game.Press(Key.Escape);
        camera.Shoot(game, "quit-app");
        game.Click("QuitApp.No");
    }
}
