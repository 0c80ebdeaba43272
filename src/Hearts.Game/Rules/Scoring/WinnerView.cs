/*
 * Shows the result panel when a winner is marked and closes it on the main menu. The constructor
 * builds the dialog once around four fixed rows; OnAnyWinner refills them from the ranking, with
 * reward texts that Rewards picks by match type, then opens the panel and announces a win or a
 * loss. It relies on core.isReceivedOfflineReward, which is set when an offline prize is paid, and
 * clears it after reading.
 */
namespace Hearts.Game.Rules;

/// <summary>The end of a game: the four players in their final order, with what each place is paid.</summary>
public sealed class WinnerView : Service<WinnerView>, IAnyWinnerListener, IAnyOnMainMenuListener
{
    private const string NoReward = "-";

    private static readonly Sprite Trophy = Sprite.Emoji("trophy");
    private static readonly Sprite Consolation = Sprite.Emoji("broken-heart");

    /// <summary>
    /// In the order of the ranking, with index 0 for the first place. The rows are reused from game
    /// to game, so OnAnyWinner has to overwrite whatever it shows in them.
    /// </summary>
    private readonly PlaceRow[] rows =
    [
        new(1, Sprite.Emoji("1st-place-medal")),
        new(2, Sprite.Emoji("2nd-place-medal")),
        new(3, Sprite.Emoji("3rd-place-medal")),
        new(4, null),
    ];

    private readonly Picture emblem = new(null, 230);

    public WinnerView()
    {
        var exit = Ui.Button("Winner.Exit", "بازگشت به منو", Theme.Gold, () => BackButtonManager.instance.QuitGame());
        var places = new Column(rows) { Spacing = Theme.SmallGap + 4 };
        // Property initialisers run before this body, so ProgressSlot and HappyParticleSystem
        // already exist here.
        WinPanel = Add(new Dialog("Winner", "", places, ProgressSlot, exit.Wide(560))
        {
            HasCloseButton = false,
            Layer = Layers.Scores,
            BlackImageTransparency = 0.95f,
        });
        WinPanel.Title.Parent!.Add(new Node(new Picture(Tilework.Halo, 380), emblem).At(0, -255));
        WinPanel.Body.At(0, 190);
        WinPanel.Add(HappyParticleSystem);
    }

    public Dialog WinPanel { get; }

    /// <summary>Room under the places for the player's own progress, as tall as what is put there.</summary>
    public Column ProgressSlot { get; } = new() { Spacing = Theme.SmallGap };

    public Particles HappyParticleSystem { get; } = new Particles(Palette.Festive)
    {
        Count = 140,
        Duration = 2,
        Lifetime = 3.5f,
        Speed = 700,
        Gravity = 420,
    }.Sized(SceneTree.Width, 200).At(0, -860);

    public void OnAnyWinner(GameEntity entity)
    {
        // Has to come before isReceivedOfflineReward is cleared below, or a paid offline win would
        // show no reward.
        var rewards = Rewards();
        foreach (var (place, player) in game.Ranking().Index())
        {
            // Places beyond the list share its last text. With three online texts, index 3 for the
            // fourth place becomes 2; with a single offline text, everyone gets index 0.
            var (row, seat, reward) = (rows[place], player.playerId.Id, rewards[Math.Min(place, rewards.Length - 1)]);
            row.PlayerName.ShowName(NameOf(player));
            TextReader.ConvertToPersian(row.TotalScore, player.score.value.ToText());
            TextReader.ConvertToPersian(row.Reward, reward);
            row.Surface = game.IsSelf(seat) ? Theme.ChosenWell : Theme.Well;
            // A lone dash and a lost entry such as -100 both begin with NoReward and take the Mist
            // colour; prizes and cups take Mint.
            row.Reward.Colour = reward.StartsWith(NoReward, StringComparison.Ordinal) ? Palette.Mist : Palette.Mint;
            // Null when the position or avatar is unknown, so that no picture stays from an
            // earlier game.
            row.Avatar.Sprite = game.PositionOf(seat) is { } position && core.AvatarAt(position) is { } avatar
                ? Avatars.All.Find(avatar)?.Picture
                : null;
        }

        // Keeps the next offline result from showing this prize again.
        core.isReceivedOfflineReward = false;
        WinPanel.OpenPanel();
        Announce(hasWon: game.IsSelf(entity.playerId.Id));
    }

    public void OnAnyOnMainMenu(CoreEntity entity)
    {
        WinPanel.ClosePanel();
        HappyParticleSystem.Stop();
    }

    /// <summary>
    /// The third text is the entry with a minus sign, and it serves the third and fourth place
    /// alike: an entry of 100 gives -100.
    /// </summary>
    private static string[] Winnings(Stakes stakes) =>
        [stakes.FirstPlace.ToText(), stakes.SecondPlace.ToText(), $"-{stakes.Entry.ToText()}"];

    private void Announce(bool hasWon)
    {
        var audio = AudioService.instance;
        WinPanel.Title.Show(hasWon ? "شما بردید!" : "این بار نشد!");
        emblem.Sprite = hasWon ? Trophy : Consolation;
        audio.PlaySound(hasWon ? audio.Win : audio.Lose);
        if (hasWon)
        {
            HappyParticleSystem.Play();
        }
    }

    private string NameOf(GameEntity player)
    {
        // Online names come from the seat's core entity, and a missing seat or name gives an empty
        // text.
        if (core.isOnlineMatch)
        {
            return core.OnlineSeat(player.playerId.Id) is { hasOnlinePlayerName: true } seat
                ? seat.onlinePlayerName.Value.WithArabicYeh()
                : "";
        }

        return player is { hasBot: true, hasBotName: true } ? player.botName.Value
            : core.hasMyName ? core.myName.Value
            : "";
    }

    /// <summary>The texts of the first places; the last one stands for all places after it.</summary>
    private string[] Rewards() => (core.isOnlineMatch ? core.Mode() : null) switch
    {
        OnlineRoomMode.NormalRoom => Winnings(Economy.NormalRoom),
        OnlineRoomMode.Standard => Winnings(Economy.StandardRoom),
        OnlineRoomMode.FriendsRoom => ["کاپ طلا", "کاپ نقره", "کاپ برنز"],
        _ => core.isReceivedOfflineReward ? ["+ 500", NoReward] : [NoReward],
    };

    private sealed class PlaceRow : PlayerDisplay
    {
        public PlaceRow(int place, Sprite? medal)
        {
            (Name, Size) = ($"Winner.Place{place.ToText()}", new Vector2(ScoreBoard.RowWidth, ScoreBoard.RowHeight));
            (PlayerName.Width, PlayerName.Align) = (250, Align.Start);
            TotalScore.Style = Theme.Title;
            // The fourth place has no medal, so its number is shown instead.
            Node badge = medal is null ? new Label(place.ToText(), Theme.Strong) : new Picture(medal, 84);
            AddAll(
                badge.At(342, 0),
                Ui.Medallion(Avatar, 108).At(232, 0),
                PlayerName.At(34, 0),
                Reward.At(-192, 0),
                TotalScore.At(-332, 0));
        }

        public Label Reward { get; } = new(Theme.Strong.Sized(34)) { Wraps = false, MaxWidth = 176 };
    }
}
