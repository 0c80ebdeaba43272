/*
 * Builds the dialog that explains friends matches in four illustrated steps, with one button to
 * finish. Build makes a new dialog on each call and does not open it; PlayWithFriendsService keeps
 * one and opens it when needed.
 */
namespace Hearts.Game.Friends;

/// <summary>Explains ids, the lobby and invitations.</summary>
internal static class HowToPage
{
    public static Dialog Build()
    {
        // The step numbers are part of the titles, so moving a step means renumbering the texts by
        // hand.
        var page = new Dialog(
            "FriendsHowTo",
            "پیش از شروع بخوانید",
            Step(
                Sprite.Emoji("identification-card"),
                "1. شناسه بدهید و بگیرید",
                "شناسه‌ی هر کس بالای فهرست دوستان اوست. میزبان، شناسه‌ی مهمان‌ها را به فهرست خود اضافه می‌کند."),
            Step(
                Sprite.Emoji("couch-and-lamp"),
                "2. مهمان‌ها به لابی بروند",
                "فقط کسی که در لابی است دعوت‌نامه می‌گیرد."),
            Step(
                Sprite.Emoji("love-letter"),
                "3. میزبان دعوت کند",
                "میزبان اتاق می‌سازد و با «دعوت دوستان» هر کس را که در لابی است صدا می‌زند."),
            Step(
                Sprite.Emoji("robot"),
                "4. آماده شوید",
                "صندلی‌های خالی را به ربات بدهید. وقتی همه آماده بودند، میزبان بازی را شروع می‌کند."))
        {
            FrameWidth = Dialog.FullWidth,
        };
        page.AddButton("Ok", "فهمیدم", Theme.Gold);
        return page;
    }

    /// <summary>
    /// Title and explanation get the same fixed width, so the text columns line up from step to
    /// step.
    /// </summary>
    private static Row Step(Sprite picture, string title, string explanation) => Ui.ListRow(
        new Picture(picture, 130),
        new Column(
            new Label(title, Theme.Heading) { Align = Align.Start, Width = 690 },
            new Label(explanation, Theme.Body.Sized(36)) { Align = Align.Start, Width = 690 }));
}
