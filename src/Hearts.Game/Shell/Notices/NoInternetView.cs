namespace Hearts.Game.Shell;

/// <summary>Answers an action that needs the server while it can't be reached.</summary>
public sealed class NoInternetView : GameView, IAnyNoInternetListener
{
    private readonly Notice NoNetCustomPanel = new Notice(
        "NoInternet",
        "اتصال برقرار نیست",
        Sprite.Emoji("satellite-antenna"),
        "به سرور بازی دسترسی نداریم. اتصالتان را بررسی کنید و کمی بعد دوباره امتحان کنید.")
        .WithOk();

    public NoInternetView() => Add(NoNetCustomPanel);

    public void OnAnyNoInternet(CoreEntity entity) => NoNetCustomPanel.OpenPanel();
}
