/*
 * Listens for changes of the rating, rank and place, and draws them on four plates and on one
 * badge per seat. Below the top tier, the rank sets badges and names while the remainder moves the
 * bars. From Rating.TopTier on, the place on the server replaces the division and the bars stay
 * full. The plates share one fill value, so one animation drives them all. Start hangs the plates
 * and badges into other screens' slots, whose instances must exist by then.
 */
namespace Hearts.Game.Backend;

/// <summary>
/// Shows the player's rank wherever it appears, and the other seats' in an online match. It also derives
/// <c>MyRankMode</c> from the rating.
/// </summary>
public sealed class RankView : Service<RankView>,
    IAnyMMRListener,
    IAnyPlayerCurrentDivisionRankValueListener,
    IAnyPlayerRankListener,
    IAnyOnlinePlayerRankListener,
    IAnyMyRankModeListener,
    IAnyOnlineMatchListener,
    IAnyOnMainMenuListener,
    IAnyEndRoundListener,
    IAnyMyPositionOnServerListener
{
    private const float FillSeconds = 3;
    private const float HalfFillSeconds = 1.5f;
    /// <summary>
    /// Longer than HalfFillSeconds, so the bar reaches its end and rests there for half a second
    /// before it jumps.
    /// </summary>
    private const float DivisionChangeSeconds = 2;
    private const float SeatBadgeSize = 92;
    private const string TopTierName = "برترين ها";

    /// <summary>
    /// Indexed by the number of a RankMode, so the order must match that enum.
    /// </summary>
    private static readonly string[] LeagueNames = ["برنز", "نقره", "طلا", "الماس", "استاد بزرگ"];

    private readonly RankPlate[] plates;

    /// <summary>The plates that follow a round of an online match.</summary>
    private readonly RankPlate[] resultPlates;

    private readonly Dictionary<SitPosition, RankBadge> seatBadges =
        Enum.GetValues<SitPosition>().ToDictionary(side => side, _ => new RankBadge(SeatBadgeSize).Hidden());

    public RankView()
    {
        // Must be filled before the next line, which spreads it into the full list.
        resultPlates = [EndRoundPlate.Hidden(), WinnerPlate.Hidden()];
        plates = [MenuPlate, ProfilePlate, .. resultPlates];
    }

    public static IReadOnlyList<Sprite> RankSprites => RankArt.Leagues;

    public static IReadOnlyList<Sprite> DivisionSprites => RankArt.Divisions;

    public RankPlate MenuPlate { get; } = new("Menu.Rank", 500, 120);

    public RankPlate ProfilePlate { get; } = new("Profile.Rank", 800, 150);

    public RankPlate EndRoundPlate { get; } = new("EndRound.Rank", 800, 150);

    public RankPlate WinnerPlate { get; } = new("Winner.Rank", 800, 150);

    private bool IsTopTier => core.mMR.value >= Rating.TopTier;

    /// <summary>
    /// Shows a question mark until the server has told the player's place.
    /// </summary>
    private string Place => core.hasMyPositionOnServer ? $"#{core.myPositionOnServer.pos.ToText()}" : "# ?";

    private float Fill
    {
        // The setter gives all bars the same value, so reading one of them is enough.
        get => MenuPlate.SliderImage.Value;
        set
        {
            foreach (var plate in plates)
            {
                plate.SliderImage.Value = value;
            }
        }
    }

    public RankBadge BadgeAt(SitPosition side) => seatBadges[side];

    public void OnAnyMMR(CoreEntity entity, int value) => ShowTopTierIfReached();

    public void OnAnyMyPositionOnServer(CoreEntity entity, int pos) => ShowTopTierIfReached();

    public void OnAnyPlayerCurrentDivisionRankValue(CoreEntity entity, int value)
    {
        if (IsTopTier)
        {
            // A running animation would go on writing to Fill and undo the full bar.
            this.StopRoutines();
            this.KillTweens();
            Fill = 1;
            return;
        }

        // The cast matters: in whole numbers, 34 / 100 would be 0.
        var share = (float)value / Rating.PerDivision;
        var divisionsGained = 0;
        if (core.hasPlayerDivisionRankValueBeforeChange)
        {
            var (before, now) = (core.playerDivisionRankValueBeforeChange.value, core.mMR.value);
            ShowChange(now - before);
            // Each rating is divided before subtracting, to count the boundaries crossed. From 190
            // to 205 the change is 15, yet 2 - 1 gives one division gained; (205 - 190) / 100
            // would give 0.
            divisionsGained = (now / Rating.PerDivision) - (before / Rating.PerDivision);
        }

        if (divisionsGained == 0)
        {
            FillTo(share, FillSeconds);
        }
        else
        {
            this.StartRoutine(ChangeDivisionCr(share, isUp: divisionsGained > 0));
        }
    }

    public void OnAnyPlayerRank(CoreEntity entity, PLayerRank value)
    {
        // The top tier is drawn by ShowTopTierIfReached. The rating 2499 still yields rank 24, so
        // without the first test a division could cover the place. The second keeps an undefined
        // rank from indexing past the names and sprites.
        if (IsTopTier || !Enum.IsDefined(value))
        {
            return;
        }

        // Rank 12 gives league 12 / 5 = 2 and division 5 - 2 = 3.
        var (league, division) = (Rating.LeagueOf(value), Rating.DivisionOf(value));
        foreach (var plate in plates)
        {
            plate.Badge.Show(league, division);
            TextReader.ConvertToPersian(plate.RankText, LeagueNames[(int)league]);
        }

        // The new component brings on OnAnyMyRankMode, which draws the badge at the player's own
        // seat.
        core.ReplaceMyRankMode(league, division);
    }

    public void OnAnyOnlinePlayerRank(CoreEntity entity, RankMode mode, int division)
    {
        // A person's rank comes from their device.
        var isOnLadder = Enum.IsDefined(mode) && division is >= 1 and <= Rating.DivisionsPerLeague;
        // The range check protects the sprite lookups in Show. SitPosition.Bot is the player's own
        // seat, which OnAnyMyRankMode draws, so it is left out here, as is a player without a
        // seat.
        if (isOnLadder && game.PositionOf(entity.onlinePlayer.PlayerId) is { } side and not SitPosition.Bot)
        {
            seatBadges[side].Show(mode, division);
        }
    }

    public void OnAnyMyRankMode(CoreEntity entity, RankMode mode, int division)
    {
        if (IsTopTier)
        {
            seatBadges[SitPosition.Bot].ShowTopTier(Place);
        }
        else
        {
            seatBadges[SitPosition.Bot].Show(mode, division);
        }
    }

    public void OnAnyOnlineMatch(CoreEntity entity) => ShowAtTable(true);

    public void OnAnyOnMainMenu(CoreEntity entity) => ShowAtTable(false);

    /// <summary>
    /// Removes the previous round's number, which would otherwise stay until ShowChange writes a
    /// new one.
    /// </summary>
    public void OnAnyEndRound(GameEntity entity) => Array.ForEach(resultPlates, plate => plate.RankGainText.Text = "");

    /// <summary>For debugging: changes the rating as a round would.</summary>
    public void TestMmr(int value)
    {
        // Stored first, as after a real round, so that the change and the bar's movement are shown
        // too.
        core.ReplacePlayerDivisionRankValueBeforeChange(core.mMR.value);
        core.ReplaceMMR(core.mMR.value + value);
    }

    protected override void Start()
    {
        MenuClass.instance.RankSlot.Add(MenuPlate);
        EndRoundView.instance.ProgressSlot.Add(EndRoundPlate);
        WinnerView.instance.ProgressSlot.Add(WinnerPlate);
        foreach (var (side, badge) in seatBadges)
        {
            TableScreen.instance.Seat(side).RankSlot.Add(badge);
        }
    }

    private void ShowTopTierIfReached()
    {
        if (IsTopTier)
        {
            // This also leads to OnAnyMyRankMode, which puts the place on the badge at the
            // player's own seat.
            core.ReplaceMyRankMode(RankMode.Master, 1);
            foreach (var plate in plates)
            {
                plate.Badge.ShowTopTier(Place);
                TextReader.ConvertToPersian(plate.RankText, TopTierName);
            }
        }
    }

    private void ShowChange(int change)
    {
        foreach (var text in resultPlates.Select(plate => plate.RankGainText))
        {
            // A gain of 15 reads "15 +", while a loss brings its own sign from the number. Zero
            // has no sign and takes the colour of a gain.
            TextReader.ConvertToPersian(text, change > 0 ? $"{change.ToText()} +" : change.ToText());
            text.Colour = change < 0 ? Palette.Rose : Palette.Mint;
        }
    }

    private void ShowAtTable(bool isShown)
    {
        Array.ForEach(resultPlates, plate => plate.IsActive = isShown);
        foreach (var (side, badge) in seatBadges)
        {
            badge.IsActive = isShown;
            // Opponents' badges are emptied, so the next match does not begin with the ranks of
            // the last. The player's own stays valid and is kept.
            if (!isShown && side != SitPosition.Bot)
            {
                badge.Clear();
            }
        }
    }

    /// <summary>
    /// Starts from wherever the bar stands, so a new target continues from the present fill.
    /// </summary>
    private void FillTo(float share, float seconds) => this.Between(() => Fill, share, value => Fill = value, seconds);

    /// <summary>Runs the bar out at one end, and in again from the other.</summary>
    private IEnumerator<Wait> ChangeDivisionCr(float share, bool isUp)
    {
        // From 190 to 205 the bar fills to 1, jumps to 0 after two seconds, and then rises to
        // 0.05. A loss mirrors this: down to 0, a jump to 1, and down to the share.
        FillTo(isUp ? 1 : 0, HalfFillSeconds);
        yield return Wait.Seconds(DivisionChangeSeconds);
        Fill = isUp ? 0 : 1;
        if (isUp)
        {
            Array.ForEach(resultPlates, plate => plate.Celebrate());
        }

        FillTo(share, HalfFillSeconds);
    }
}
