using Hearts.Game.Rules;

namespace Hearts.Testing;

/// <summary>Plays a device's own seat as a person would: by pointer, with random legal cards.</summary>
public sealed class TablePlayer(TestDevice device, int seed = 1)
{
    /// <summary>Far enough up for a card dragged from anywhere in the hand to be played.</summary>
    public static readonly Vector2 OntoTheTable = new(0, -420);

    private readonly SplitMix64 random = new(seed);

    /// <summary>The views of the cards that are still in the local player's hand, from left to right.</summary>
    public IEnumerable<CardView> Hand => Cards.Where(IsInOwnHand).OrderBy(card => card.LinkedEntity.card.Id);

    public IEnumerable<CardView> Cards => device.Get<InstantiateService>().Children.Cast<CardView>();

    /// <summary>Whether the table waits for a card from this player, and would take one now.</summary>
    public bool CanPlay => device.Game.IsSelfOnTurn() && Hand.Any(IsWithinReach);

    public bool CanPass =>
        device.Game.IsPassing() && !device.Core.isOnPassingPanel && Hand.Any() && Hand.All(IsWithinReach);

    /// <summary>Makes at most one move, if there is one to make, and never waits. Any click runs a frame.</summary>
    /// <returns>Whether it did anything.</returns>
    public bool Act()
    {
        if (CanPlay)
        {
            return Play(Any(Hand.Where(IsWithinReach)));
        }

        if (CanPass)
        {
            return device.Game.isReadyForPass
                ? Tap(device.Get<PassView>().PassButtonStage.Children[^1])
                : Tap(Any(Hand.Where(card => !card.LinkedEntity.isSelectForPass)));
        }

        return device.Core.isOnScoreScreen
            && device.Get<EndRoundView>() is { Panel.IsOpen: true } scores
            && Tap(scores.OfflineNextMatchButton);
    }

    /// <summary>Plays on, through passes and score screens, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = 3600) =>
        device.WaitWhileMoving(() => condition() || (Act() && condition()), seconds, "the game has come far enough");

    public void PlayToTheEnd() => PlayUntil(() => device.Game.isWinner);

    /// <summary>Taps a card, or drags it up if that is the setting.</summary>
    /// <returns>False if something covers the card.</returns>
    public bool Play(CardView card)
    {
        if (!card.LinkedEntity.isReactsToDrag)
        {
            return Tap(card);
        }

        if (device.Aim(card) is not { } point)
        {
            return false;
        }

        // The release is judged in one frame, and the card is played in the next.
        device.DragFrom(point, OntoTheTable);
        device.Step();
        return true;
    }

    private static bool IsInOwnHand(CardView card) =>
        card.LinkedEntity is { IsAlive: true, isSelf: true, isPlayed: false, hasOutCard: false };

    private static bool IsWithinReach(CardView card) => card is { IsReady: true, IsMoving: false };

    private CardView Any(IEnumerable<CardView> cards) => random.Pick([.. cards]);

    private bool Tap(Node node)
    {
        if (device.Aim(node) is not { } point)
        {
            return false;
        }

        device.ClickAt(point);
        return true;
    }
}
