namespace Hearts.Game.Shell;

/// <summary>Says what the game keeps and sends. It has to be accepted once.</summary>
public sealed class PrivacyNotice : Notice
{
    public PrivacyNotice(Action accept, Action readMore)
        : base(
            "Privacy",
            "حریم خصوصی",
            Sprite.Emoji("locked-with-key"),
            "به بازی دل خوش آمدید!\nنام، "
            + "پیشرفت و فهرست دوستانتان روی سرور بازی نگه‌داری می‌شود تا جدول‌ها و بازی با دوستان کار کند. "
            + "آمار استفاده فقط روی همین دستگاه می‌ماند.")
    {
        // The first-run choice waits behind it, out of sight.
        (HasCloseButton, BlackImageTransparency, PanelOpenAnimation) = (false, 1, OpeningEnum.Fade);

        // While it is open its wall hides the whole canvas, which then need not be drawn; the wall fades as it closes.
        Opening += () => IsOpaque = true;
        Closing += () => IsOpaque = false;
        BlackImage!.Add(new Picture(Tilework.LapisWall));
        Content.Add(
            Ui.Button("Privacy.Page", "متن کامل سیاست حریم خصوصی", Theme.Blue, readMore).Sized(620, Theme.Target));
        AddButton("Accept", "می‌پذیرم", Theme.Gold, accept);
    }
}
