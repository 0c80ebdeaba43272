namespace Hearts.Game.Ads;

/// <summary>The kinds of thing that credit buys. A member's name starts the name of its purchase event.</summary>
public enum PurchaseModel
{
    CardBack,
    Avatar,
    Sticker,
    Text,
    UniqueCard,
    Title,
}

/// <summary>Names the game's analytics events. It sends nothing in debug mode.</summary>
public sealed class AnalyticsService : Service<AnalyticsService>
{
    private const string PurchaseEvent = "purchase";

    /// <summary>Where events go. Whatever is written to it directly is kept in debug mode too.</summary>
    public AnalyticsJournal Journal { get; } = new(Device.Current.Folder, Time, Log);

    public void SendCustomEvent(string value) => Send(value, parameter: null);

    public void SendMoneyEvent(string name, float value) => Send(PurchaseEvent, new(name, (decimal)value));

    public void SendPurchaseEvent(PurchaseModel model, int id, int price) =>
        Send(model + id.ToText(), new("IngameCreditPrice", price));

    public void SendStatisticsEvent(string statisticsName, int value) =>
        Send("Statistics" + statisticsName, new("Statistics", value));

    private void Send(string name, AnalyticsParameter? parameter)
    {
        if (!GameController.instance.DebugMode)
        {
            Journal.LogEvent(name, parameter);
        }
    }
}
