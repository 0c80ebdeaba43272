/*
 * Shows the rules of the game in a dialog, one page with heading, picture and explanation at a
 * time. The static Pages array holds the content, and TurnTo is the one place that puts a page on
 * screen and keeps the buttons and dots in step with it. The two buttons call it with the
 * neighbouring index, and opening the dialog calls it with 0. Going past the last page closes the
 * dialog.
 */
using static Hearts.Game.Shell.Illustrations;

namespace Hearts.Game.Shell;

/// <summary>The rules as this game plays them, an illustrated page at a time.</summary>
internal sealed class TutorialPages : Dialog
{
    /// <summary>
    /// The order here is the order of reading, and the dots and the last page follow from the
    /// length. Positions in a picture depend on each other: in the page with four cards, x is 270 -
    /// 180 * seat, so the seats lie at 270, 90, -90 and -270. Card 24 has seat 2, which is why the
    /// winner's tag stands at x = -90.
    /// </summary>
    private static readonly Page[] Pages =
    [
        new(
            "امتیاز نگیرید!",
            "هر کارت دل 1 امتیاز منفی دارد و بی‌بی پیک 13 امتیاز. "
            + "برنده کسی است که آخر بازی کمترین امتیاز را داشته باشد.",
            () =>
            [
                Fan([41, 47, 51]).At(170, -45),
                Tag("هر دل: 1", Palette.Rose).At(170, 170),
                Card(36, 210).At(-210, -45),
                Tag("بی‌بی پیک: 13", Palette.Saffron).At(-210, 170),
            ]),
        new(
            "سه کارت رد کنید",
            "اول هر دور سه کارت را به یک حریف می‌دهید: دور اول به راست، "
            + "دور دوم به چپ و دور سوم به روبه‌رو. دور چهارم کارتی رد نمی‌شود.",
            () =>
            [
                Fan([2, 17, 36, 38, 42, 51], raised: [36, 38, 51]).At(0, 70),
                Tag("کارت‌های خطرناک را رد کنید", Palette.Mint).At(0, -190),
            ]),
        new(
            "از خال زمین بازی کنید",
            "دوی گشنیز دور را شروع می‌کند. اگر خال زمین را دارید باید از همان بازی کنید؛ "
            + "اگر ندارید، فرصت خوبی است تا دل یا بی‌بی پیک را بیندازید.",
            () =>
            [
                Card(0, 150).At(0, -135),
                Tag("خال زمین", Palette.Saffron).At(200, -135),
                Fan([5, 10, 20, 33, 44], greyed: [20, 33, 44]).At(0, 100),
            ]),
        new(
            "بزرگ‌ترین کارت می‌برد",
            "بزرگ‌ترین کارت خال زمین، دست را با امتیازهایش می‌برد و دست بعد را شروع می‌کند. "
            + "آس از همه بزرگ‌تر است و حکم نداریم.",
            () =>
            [
                .. new[] { 18, 15, 24, 51 }.Select(
                    (id, seat) => Card(id, 170).At(270 - (180 * seat), id == 24 ? -70 : -20)),
                Tag("می‌برد", Palette.Saffron).At(-90, 110),
            ]),
        new(
            "اول باید دل بشکند",
            "تا کسی دل بازی نکرده، نمی‌شود دست را با دل شروع کرد. "
            + "در دست اول هم دل و بی‌بی پیک ممنوع است؛ مگر کارت دیگری نداشته باشید.",
            () =>
            [
                new Picture(Sprite.Emoji("broken-heart"), 150).At(0, -150),
                Fan([7, 21, 30, 43, 49], greyed: [43, 49]).At(0, 90),
            ]),
        new(
            "شلیک به ماه",
            "همه‌ی دل‌ها و بی‌بی پیک را بگیرید تا به جای شما هر حریف 26 امتیاز بگیرد! "
            + "بازی وقتی تمام می‌شود که کسی به 64 برسد (در میز مبتدی 48).",
            () =>
            [
                new Picture(Sprite.Emoji("full-moon"), 150).At(70, -160),
                new Picture(Sprite.Emoji("rocket"), 110).At(-80, -140),
                Fan([47, 48, 49, 50, 51, 36]).At(0, 90),
            ]),
    ];

    /// <summary>
    /// Shared by all dots of pages not being shown, so it must stay unchanged.
    /// </summary>
    private static readonly Surface Dot = new(Palette.Cobalt, Theme.Round);

    private readonly Label heading = new(Theme.Heading);
    private readonly Box illustration = new Box { Surface = Baize }.Sized(800, 520);
    private readonly Label explanation = new Label(Theme.Body).Sized(800, 250);
    /// <summary>
    /// One dot per page, so a new page gets its dot without further work.
    /// </summary>
    private readonly Box[] dots = [.. Pages.Select(_ => new Box().Sized(22, 22))];
    private readonly CaptionButton back;
    private readonly CaptionButton next;
    /// <summary>
    /// Index of the page on show, from 0 to Pages.Length - 1. Only TurnTo changes it, and the
    /// buttons read it when clicked.
    /// </summary>
    private int current;

    public TutorialPages()
        : base("Tutorial", "آموزش")
    {
        back = Ui.Button("Tutorial.Back", "قبلی", Theme.Blue, () => TurnTo(current - 1)).Wide(280);
        next = Ui.Button("Tutorial.Next", "بعدی", Theme.Gold, () => TurnTo(current + 1));
        Content.AddAll(
            heading,
            illustration,
            explanation,
            new Row(dots) { Spacing = 16 },
            new Row(back, next) { Spacing = Theme.Gap });
        // The constructor leaves heading, picture and explanation empty, and this fills them. It
        // also makes each opening begin at the first page, wherever the reader left off.
        Opening += () => TurnTo(0);
    }

    private void TurnTo(int index)
    {
        // Next on the last of six pages asks for index 6, which equals the length and closes the
        // dialog. This has to come before Pages is indexed, or that click would throw.
        if (index == Pages.Length)
        {
            ClosePanel();
            return;
        }

        current = index;
        heading.Show(Pages[index].Heading);
        explanation.Show(Pages[index].Explanation);
        // The old picture has to go first, or the new one would be added on top of it.
        illustration.DestroyChildren();
        illustration.AddAll(Pages[index].Illustrate());
        // Disabling the button on the first page is what keeps an index of -1 from reaching this
        // method.
        back.IsEnabled = index > 0;
        next.Caption.Show(index < Pages.Length - 1 ? "بعدی" : "یاد گرفتم");
        foreach (var (position, dot) in dots.Index())
        {
            // The with expression makes a changed copy, so the shared Dot keeps its colour for the
            // others.
            dot.Surface = position == index ? Dot with { Fill = Palette.Saffron } : Dot;
        }
    }

    /// <summary>
    /// Illustrate is a function and not a finished picture, because the nodes are destroyed on
    /// leaving a page and must be built afresh when the reader returns to it.
    /// </summary>
    private sealed record Page(string Heading, string Explanation, Func<Node[]> Illustrate);
}
