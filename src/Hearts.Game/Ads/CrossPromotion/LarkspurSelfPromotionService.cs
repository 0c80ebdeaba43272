/*
 * Downloads the listed images as soon as the list component changes, and decides at each show
 * request what the turn brings. The turn counter lives in a component, while the alternation and
 * the next banner's index are kept here. Images, links and sprites are matched by index, so a
 * banner is shown only when the lists agree in length and every image has loaded.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Game.Ads;

/// <summary>
/// Takes a turn whenever certain panels close. Every few turns are a break; the others alternate between an
/// interstitial and the next of the banners that the title data lists.
/// </summary>
public sealed class LarkspurSelfPromotionService
    : Service<LarkspurSelfPromotionService>,
        IAnyLarkspurSelfPromotionDataListListener,
        IAnyShowLarkspurSelfPromotionBannerListener
{
    private readonly BannerOverlay _canvasGroup;
    private int indexOfChose;
    private bool isPrimaryTurn = true;
    /// <summary>
    /// Kept apart from indexOfChose, which has already moved on when the player clicks or closes
    /// the banner.
    /// </summary>
    private int indexOnScreen;
    private string currentUrl = "";

    public LarkspurSelfPromotionService()
    {
        _canvasGroup = Add(new BannerOverlay("Promotion"));
        _canvasGroup._onClickedButton.Clicked += OnSelfBannerClicked;
        _canvasGroup._onExitButton.Clicked += OnSelfBannerExit;
    }

    /// <summary>One for each image address; null until it has been downloaded.</summary>
    public List<Sprite?> SpritesList { get; } = [];

    public bool IsShowing => _canvasGroup.IsActive;

    private IReadOnlyList<string>? Images =>
        core.hasLarkspurSelfPromotionDataList ? core.larkspurSelfPromotionDataList.DataList : null;

    private IReadOnlyList<string>? BannerLinks => core.hasLarkspurSelfPromotionApplicationsUrlList
        ? core.larkspurSelfPromotionApplicationsUrlList.DataList
        : null;

    public void OnAnyLarkspurSelfPromotionDataList(CoreEntity entity, IReadOnlyList<string>? dataList)
    {
        // Logging in to another account brings the title data again, and its list replaces the first.
        this.StopRoutines();
        // The old routines are stopped first, or a late image would land in a place of the new
        // list.
        SpritesList.Clear();
        indexOfChose = 0;
        foreach (var (place, link) in (dataList ?? []).Index())
        {
            // The place must exist before its download ends, because the callback writes to it by
            // index.
            SpritesList.Add(null);
            this.StartRoutine(GetTexture(link, place));
        }
    }

    public void OnAnyShowLarkspurSelfPromotionBanner(CoreEntity entity)
    {
        if (!core.hasLarkspurSelfPromotionCurrentCounter)
        {
            return;
        }

        var turn = core.larkspurSelfPromotionCurrentCounter.Value + 1;
        var interval = core.larkspurSelfPromotionBreakTimesToShow.Value;
        core.ReplaceLarkspurSelfPromotionCurrentCounter(turn);
        // With an interval of 3 the counter starts at 2, so turn 3 is a break, 4 an interstitial,
        // 5 a banner and 6 a break again. An interval of 0 would divide by zero; it starts at -1
        // and has its one break at turn 0.
        if (interval == 0 ? turn == 0 : turn % interval == 0)
        {
            Log.LogInformation("Cross-promotion takes a break.");
        }
        else if (!isPrimaryTurn && IsSelfPromotionBannerReady())
        {
            Log.LogInformation("Cross-promotion shows banner {Index}.", indexOfChose);
            isPrimaryTurn = true;
            SetAndShowBanner(indexOfChose);
            indexOfChose = (indexOfChose + 1) % SpritesList.Count;
        }
        else
        {
            Log.LogInformation("Cross-promotion asks for an interstitial.");
            // Also reached when a banner was due but not ready; the flag then stays false, so the
            // next turn that is no break tries the banner again.
            isPrimaryTurn = false;
            AdvertisementService.instance.ShowBannerAd(0);
        }
    }

    public bool IsSelfPromotionBannerReady()
    {
        var fault = Images is null ? "texture data list is null"
            : BannerLinks is null ? "url list is null"
            : BannerLinks.Count != Images.Count ? "url list count isn't equal to texture data list"
            : SpritesList.Contains(null) ? "some sprites didn't load properly"
            : null;
        if (fault is not null)
        {
            Log.LogInformation("{Fault}", fault);
        }

        return fault is null;
    }

    private IEnumerator<Wait> GetTexture(string link, int myPlace) =>
        BannerImages.Download(link, image => SpritesList[myPlace] = image);

    private void SetAndShowBanner(int index)
    {
        (indexOnScreen, currentUrl) = (index, BannerLinks![index]);
        _canvasGroup.Show(SpritesList[index]!);
        Report("Shown");
    }

    private void OnSelfBannerClicked()
    {
        _canvasGroup.Hide();
        BannerImages.Open(currentUrl);
        Report("Clicked");
    }

    /// <summary>
    /// The overlay's close button hides it by itself, so this only reports.
    /// </summary>
    private void OnSelfBannerExit() => Report("Closed");

    private void Report(string what) =>
        AnalyticsService.instance.Journal.LogEvent($"LarkspurBanner_{what}_{indexOnScreen.ToText()}_{currentUrl}");
}
