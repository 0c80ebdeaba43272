namespace Hearts.Game.Shell;

// Which sound each occasion has.
public sealed partial class AudioService
{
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

    public AudioClip Chat => MenuSounds.Bubble;

    public AudioClip Settings => MenuSounds.Ratchet;

    public AudioClip OnCollectionClicked => MenuSounds.Unfold;

    public AudioClip InviteOrReadyCheck => MenuSounds.Doorbell;

    public AudioClip FriendConnected => MenuSounds.Arrival;

    public AudioClip RoomChat => MenuSounds.Message;

    public AudioClip MiniGameOpen => MenuSounds.EnvelopeOpen;

    public AudioClip MiniGameClosed => MenuSounds.EnvelopeClose;

    public IReadOnlyList<AudioClip> MiniGameMusic => Music.Dances;

    public AudioClip LvlingLoop => RewardSounds.Counting;

    public AudioClip LevelUp => RewardSounds.LevelUp;

    public AudioClip AchEarned => RewardSounds.Achievement;

    public AudioClip Cheer => RewardSounds.Applause;

    public AudioClip LootEnvelope => RewardSounds.Gift;

    public AudioClip DailyRewardHearts => RewardSounds.Sparkle;

    public AudioClip Explode => RewardSounds.Burst;

    public AudioClip PurchaseSuccessful => RewardSounds.Purchase;
}
