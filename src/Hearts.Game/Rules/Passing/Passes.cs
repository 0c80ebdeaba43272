namespace Hearts.Game.Rules;

/// <summary>The passes that the seats have committed in this round.</summary>
public static class Passes
{
    /// <summary>The cards that the local player has picked so far.</summary>
    public static IEnumerable<GameEntity> ChosenToPass(this GameContext game) =>
        game.GetGroup(GameMatcher.SelectForPass).Where(card => card.isSelf);

    public static List<PlayerPressedPassComponent> CommittedPasses(this CoreContext core) =>
        [.. core.GetGroup(CoreMatcher.PlayerPressedPass).Select(pass => pass.playerPressedPass)];

    public static bool HasPassed(this CoreContext core, int seat) =>
        core.CommittedPasses().Exists(pass => pass.PlayerId == seat);

    /// <summary>Commits a seat's pass: once a round, and only for three different cards of its own hand.</summary>
    public static void CommitPass(this Contexts contexts, int seat, IEnumerable<int> cardIds)
    {
        var (core, game) = (contexts.core, contexts.game);
        var ids = cardIds.Distinct().ToList();
        if (ids is [var first, var second, var third]
            && game.IsPassing()
            && !core.HasPassed(seat)
            && ids.TrueForAll(id => game.CardById(id)?.HandSeat() == seat))
        {
            core.CreateEntity().AddPlayerPressedPass(seat, first, second, third);
        }
    }

    public static void DiscardPasses(this CoreContext core)
    {
        foreach (var pass in core.GetGroup(CoreMatcher.PlayerPressedPass))
        {
            pass.Destroy();
        }
    }
}
