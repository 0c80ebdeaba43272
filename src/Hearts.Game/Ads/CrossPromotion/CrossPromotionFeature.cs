/*
 * Copies the cross-promotion settings from the title data into components: the image addresses,
 * their links, and how often a turn is a break. LarkspurSelfPromotionService reads them when it
 * takes its turns.
 */
using Hearts.Protocol.Accounts;

namespace Hearts.Game.Ads;

public sealed class LarkspurGamesNewSelfPromotionFeature(Contexts contexts)
    : Feature(new CreateLarkspurSelfPromotionComponentsSystem(contexts));

public sealed class CreateLarkspurSelfPromotionComponentsSystem(Contexts contexts) : AdSettingsSystem(contexts)
{
    private const char Separator = '|';
    private const int DefaultBreakInterval = 3;

    protected override void Read(IReadOnlyDictionary<string, string> titleData)
    {
        core.ReplaceLarkspurSelfPromotionDataList(List(TitleKeys.PromotionImages));
        core.ReplaceLarkspurSelfPromotionApplicationsUrlList(List(TitleKeys.PromotionLinks));

        var isGiven = InvariantText.TryParseInt(titleData.GetValueOrDefault(TitleKeys.PromotionBreak), out var given);
        var interval = isGiven ? given : DefaultBreakInterval;
        // Set before the counter, since the service takes the counter's presence to mean that the
        // interval is there too.
        core.ReplaceLarkspurSelfPromotionBreakTimesToShow(interval);

        // One short of the interval, so that a run's first turn is a break.
        core.ReplaceLarkspurSelfPromotionCurrentCounter(interval - 1);

        string[]? List(string key) => titleData.GetValueOrDefault(key)?.Split(Separator);
    }
}
