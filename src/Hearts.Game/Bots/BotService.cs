namespace Hearts.Game.Bots;

/// <summary>Runs the timed actions of automatic play.</summary>
public sealed class BotService : Service<BotService>
{
    private const float LookSeconds = 2;
    private const float ClickSeconds = 0.3f;
    private const float OfflinePassSeconds = 0.3f;
    private const float OnlinePassSeconds = 1;

    /// <summary>Never acts inside the call and cannot be cancelled, so the action checks its own conditions.</summary>
    public void DoActWithDelay(Action action, float delay) => this.StartRoutine(SelfAutoPlayCr(action, delay));

    /// <summary>Passes the first three cards of the local hand, as the player would by tapping.</summary>
    public void RandomPass() => this.StartRoutine(RandomPassCr());

    /// <summary>Starts the computer players' choice of their passes again.</summary>
    public void CreateSelectedForPassAfterDelay() =>
        this.StartRoutine(BotSelectedForPassCr(core.isOfflineMatch ? OfflinePassSeconds : OnlinePassSeconds));

    private static IEnumerator<Wait> SelfAutoPlayCr(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private IEnumerator<Wait> RandomPassCr()
    {
        var hand = game.GetGroup(GameMatcher.Self);
        foreach (var card in hand)
        {
            card.isSelectForPass = false;
        }

        yield return Wait.Seconds(LookSeconds);
        yield return Wait.Seconds(ClickSeconds);
        for (var i = 0; i < PassRules.CardCount; i++)
        {
            if (i < hand.Count)
            {
                InputService.instance.OnCardClickedAction(hand[i]);
            }

            yield return Wait.Seconds(ClickSeconds);
        }

        InputService.instance.OnPassCardsClickedAction();
    }

    private IEnumerator<Wait> BotSelectedForPassCr(float delay)
    {
        yield return Wait.Seconds(delay);
        game.isStartPass = false;
        game.isStartPass = true;
    }
}
