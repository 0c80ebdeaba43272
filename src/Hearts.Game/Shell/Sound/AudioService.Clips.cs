/*
 * Ties each occasion in the game to a clip from the table, menu, reward or music collections, so
 * that callers name the occasion and not the recording. Callers hand these properties to the play
 * methods of the other half of the class, whose constructor passes EveryClip to the mixer for
 * preparation. A property added here has to be added to EveryClip too, or its clip is left out of
 * that preparation.
 */
namespace Hearts.Game.Shell;

// Which sound each occasion has.
public sealed partial class AudioService
{
    /// <summary>
    /// A list of variants, from which the card drop system picks one at random for a dropped card.
    /// </summary>
    public IReadOnlyList<AudioClip> DropCardSounds => TableSounds.CardDrops;

    public AudioClip DeckStart => TableSounds.Shuffle;

    public AudioClip SelectedForPass => TableSounds.CardLift;

    public AudioClip MyTurn => TableSounds.YourTurn;

    public AudioClip Win => TableSounds.Victory;

    public AudioClip Lose => TableSounds.Defeat;

    public AudioClip Collect1Sound => TableSounds.Gather;

    public AudioClip Collect2Sound => TableSounds.SweepAway;

    public AudioClip HeartBroken => TableSounds.HeartBreak;

    public IReadOnlyList<AudioClip> MatchStartSounds => TableSounds.Countdown;

    public AudioClip BlackLoad => TableSounds.Curtain;

    /// <summary>
    /// Serves for sent and received items alike, both emoji and text.
    /// </summary>
    public AudioClip Chat => MenuSounds.Bubble;

    public AudioClip Settings => MenuSounds.Ratchet;

    public AudioClip OnCollectionClicked => MenuSounds.Unfold;

    public AudioClip InviteOrReadyCheck => MenuSounds.Doorbell;

    public AudioClip FriendConnected => MenuSounds.Arrival;

    public AudioClip RoomChat => MenuSounds.Message;

    public AudioClip MiniGameOpen => MenuSounds.EnvelopeOpen;

    public AudioClip MiniGameClosed => MenuSounds.EnvelopeClose;

    public IReadOnlyList<AudioClip> MiniGameMusic => Music.Dances;

    /// <summary>
    /// Repeats on a source of its own choosing in LevelUpCr until that routine fades it out, while
    /// LevelUp is played once over it.
    /// </summary>
    public AudioClip LvlingLoop => RewardSounds.Counting;

    public AudioClip LevelUp => RewardSounds.LevelUp;

    public AudioClip AchEarned => RewardSounds.Achievement;

    public AudioClip Cheer => RewardSounds.Applause;

    public AudioClip LootEnvelope => RewardSounds.Gift;

    public AudioClip DailyRewardHearts => RewardSounds.Sparkle;

    public AudioClip Explode => RewardSounds.Burst;

    public AudioClip PurchaseSuccessful => RewardSounds.Purchase;

    /// <summary>Every clip that the service plays, the music first as it takes longest and is due a second in.</summary>
    public IEnumerable<AudioClip> EveryClip() =>
    [
        Music.Background, .. DropCardSounds, DeckStart, SelectedForPass, MyTurn, Win, Lose, Collect1Sound, Collect2Sound,
        HeartBroken, .. MatchStartSounds, BlackLoad, Chat, Settings, OnCollectionClicked, InviteOrReadyCheck,
        FriendConnected, RoomChat, MiniGameOpen, MiniGameClosed, .. MiniGameMusic, LvlingLoop, LevelUp, AchEarned, Cheer,
        LootEnvelope, DailyRewardHearts, Explode, PurchaseSuccessful,
    ];
}
