/*
 * Names the computer players of an offline match from the robot list, and offers the lists of
 * men's and women's names through NameService.
 */
namespace Hearts.Game.Rewards;

public sealed class NameFeature(Contexts contexts) : Feature(new AddBotNamesToPlayersInOfflineMatchSystem(contexts));

public sealed class AddBotNamesToPlayersInOfflineMatchSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Player4.Added())
{
    /// <summary>
    /// Player 4 is the only trigger, so players 2 and 3 should exist by then; one that doesn't is
    /// skipped.
    /// </summary>
    protected override bool Filter(GameEntity player) => player.isPlayer4 && core.isOfflineMatch;

    protected override void Execute(GameEntity player4)
    {
        game.player2Entity?.ReplaceBotName(Rng.Pick(PlayerNames.Robots));
        game.player3Entity?.ReplaceBotName(Rng.Pick(PlayerNames.Robots));
        player4.ReplaceBotName(Rng.Pick(PlayerNames.Robots));
    }
}

/// <summary>The names under which computer players pass for people in online matches.</summary>
public sealed class NameService : Service<NameService>
{
    public IReadOnlyList<string> BotNames => PlayerNames.Men;

    public IReadOnlyList<string> FemaleBotNames => PlayerNames.Women;
}
