namespace Hearts.Game.Bots;

/// <summary>The views and services of the computer players.</summary>
internal sealed class BotsScene() : Node(
[
    new BotService(),
    new BotChatService(),
]);
