/*
 * Decides whether an operator may store a value under a key. Three tables, for title data, user
 * data and statistics, map each known key to a Rule, which pairs a test with the words for what
 * passes it. The entry methods hand their own table to Check, which refuses an unknown key first
 * and an unfit value second. Where a test calls a parser, the value passes only if the parser
 * returns a result.
 */
using System.Globalization;
using Hearts.Protocol.Accounts;
using Hearts.Server.Accounts;

namespace Hearts.Server.Operator;

/// <summary>Refuses a key that the game doesn't know and a value that it couldn't read in full.</summary>
internal static class ValueRules
{
    private static readonly Rule Anything = new("any text", _ => true);
    private static readonly Rule Number = new("a whole number from 0", text => NumberList.ParseOne(text) is not null);
    private static readonly Rule Ids = new("ids such as 1-4-10", text => NumberList.Parse(text) is not null);

    private static readonly Rule Counters =
        new("sixteen numbers joined by '-'", text => NumberList.ParseCounters(text) is not null);

    /// <summary>
    /// The field count is tested besides the parse: 'Credit-50-7' has three fields, while
    /// 'Credit-50-7-1' has four and is refused whatever the parser makes of it.
    /// </summary>
    private static readonly Rule Gift = new(
        "Credit-AMOUNT-ID or LootBox-AMOUNT-ID", text => Fields(text) == 3 && Grant.Parse(text) is not null);

    private static readonly Rule Message = new(
        "ID-TEXT, with no '-' in the text", text => Fields(text) == 2 && Announcement.Parse(text) is not null);

    /// <summary>
    /// Every part must pass, so a '|' at the end is refused: it leaves an empty last part, which is
    /// no absolute address.
    /// </summary>
    private static readonly Rule Addresses =
        new("http or https addresses joined by '|'", text => text.Split('|').All(IsWebAddress));

    /// <summary>
    /// Static fields are set in the order in which they stand, so the shared rules must stay above
    /// the tables that copy them. Further down, they would still be null here.
    /// </summary>
    private static readonly Dictionary<string, Rule> TitleRules = new()
    {
        [TitleKeys.StoreUpdate] = new(
            "Force-VERSION or Optional-VERSION", text => Fields(text) == 2 && StoreUpdate.Parse(text) is not null),
        [TitleKeys.Grant] = Gift,
        [TitleKeys.Message] = Message,
        [TitleKeys.BannerPriority] = Anything,
        [TitleKeys.VideoPriority] = Anything,
        [TitleKeys.PromotionImages] = Addresses,
        [TitleKeys.PromotionLinks] = Addresses,
        [TitleKeys.PromotionBreak] = Number,
        [TitleKeys.SinglePromotion] = Anything,
    };

    /// <summary>
    /// A ban's date is written with '/', which leaves the '-' before the reason as the only one. A
    /// date such as yyyy-MM-dd would make four fields instead of two.
    /// </summary>
    private static readonly Dictionary<string, Rule> UserRules = new()
    {
        [UserKeys.Grant] = Gift,
        [UserKeys.Message] = Message,
        [UserKeys.Ban] = new(
            "'MM/dd/yyyy HH:mm:ss-REASON', with no '-' in the reason",
            text => Fields(text) == 2 && BanOrder.Parse(text) is not null),
        [UserKeys.SpecialPerson] = Anything,
        [UserKeys.CountersCorrection] = Counters,
        [UserKeys.Email] = new("an e-mail address", text => text.Contains('@') && text.Contains('.')),
        [UserKeys.Avatars] = Ids,
        [UserKeys.CardBacks] = Ids,
        [UserKeys.UniqueCards] = Ids,
        [UserKeys.Stickers] = Ids,
        [UserKeys.Texts] = Ids,
        [UserKeys.Titles] = Ids,
        [UserKeys.Achievements] = Ids,
        [UserKeys.OwnedLootBoxes] = Number,
        [UserKeys.DailyRewardsOpened] = Number,
        [UserKeys.Counters] = Counters,
        [UserKeys.PushId] = Anything,
        [UserKeys.LastTimeOnline] = new(
            "'MM/dd/yyyy HH:mm:ss'", text => DateTime.TryParse(text, CultureInfo.InvariantCulture, out _)),
    };

    /// <summary>
    /// Built from StatisticNames.All, so a name added there is accepted here with the same number
    /// rule.
    /// </summary>
    private static readonly Dictionary<string, Rule> StatisticRules =
        StatisticNames.All.ToDictionary(name => name, _ => Number);

    public static void CheckTitleValue(string key, string value) => Check(TitleRules, key, value);

    public static void CheckUserValue(string key, string value) => Check(UserRules, key, value);

    public static int ParseStatistic(string name, string value)
    {
        Check(StatisticRules, name, value);
        // Check has just run this same parse on the same text and refused a null, so there is a
        // value to take.
        return NumberList.ParseOne(value)!.Value;
    }

    private static void Check(Dictionary<string, Rule> rules, string key, string value)
    {
        // Has to come before the rule is used, as rule is null for an unknown key.
        RefusalException.Require(
            rules.TryGetValue(key, out var rule),
            AccountErrorKind.Invalid,
            $"The game doesn't know {key}. It knows {string.Join(", ", rules.Keys)}.");
        RefusalException.Require(rule.Accepts(value), AccountErrorKind.Invalid, $"{key} must be {rule.Form}.");
    }

    private static int Fields(string text) => text.Split(NumberList.Separator).Length;

    /// <summary>
    /// Uri gives the scheme in lower case, so 'HTTP' passes too.
    /// </summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>
    /// Form completes the sentence "KEY must be ...", so it has to read as a noun phrase. Accepts
    /// should return false for bad text, not throw, because only a refusal carries that sentence.
    /// </summary>
    private sealed record Rule(string Form, Func<string, bool> Accepts);
}
