/*
 * Shows the player's name, email, cloud id and cosmetics, and passes edits on to InputService. The
 * view never writes the components itself: it shows a stored value when the matching listener is
 * called or the panel is opened. LinkedEntity, set by the first name event, is the source of the
 * stored name, and the panel won't open without it. The pictures and the title label are handed in
 * Start to the services that keep them up to date.
 */
using Hearts.Protocol.Presence;

namespace Hearts.Game.Rewards;

/// <summary>The profile panel, and the avatar and name in the menu's header that open it.</summary>
public sealed class ProfileView
    : GameView, IAnyMyNameListener, IAnyMyEmailListener, IAnyPleasePutRightEmailListener, IAnyCloudIdListener,
        IAnyOnMainMenuRemovedListener
{
    private const float WarningSeconds = 3;
    /// <summary>
    /// Leaves one dialog margin free on each side.
    /// </summary>
    private const float FieldWidth = Dialog.NarrowWidth - (2 * Dialog.Margin);
    private const float SmallestName = 30;
    private const int LongestEmail = 254;

    private readonly Dialog panel;
    private readonly Toast copied = new("IdCopied", Sprite.Emoji("clipboard"), "شناسه کپی شد");
    private readonly Label headerName =
        new(Theme.Strong with { SmallestSize = SmallestName }) { Wraps = false, Align = Align.Start, Width = 350 };
    private readonly Label title = new(Theme.Strong.In(Palette.Saffron));
    private readonly Picture headerAvatar = new(null, 0);
    private readonly Picture avatar = new(null, 0);
    private readonly Picture cardBack = new(null, 130, 180);
    private readonly Box rankSlot = new();

    public ProfileView()
    {
        // Created before the panel, which places it beside the id. It stays hidden there until
        // OnAnyCloudId has something to copy.
        CopyButton = Ui.Button("Profile.Copy", "کپی", Theme.Teal, OnCopyCloudIdClicked, Sprite.Icon("copy"));
        panel = new Dialog(
            "Profile",
            "پروفایل",
            Cosmetics(),
            new Column(NameText, title) { Spacing = -Theme.SmallGap },
            rankSlot,
            Captioned("نام", NameInputField),
            Captioned("ایمیل (اختیاری)", MailInputField),
            Captioned(
                "شناسه‌ی شما؛ دوستانتان با آن پیدایتان می‌کنند",
                Ui.ListRow(CloudIdText, CopyButton.Sized(220, Theme.Target).Hidden()).Sized(FieldWidth, 132)));
        AddAll(panel, PleasePutRightEmailPanel, copied);

        // Each keystroke only previews the name; the end of the edit is what submits it. The email
        // has no preview and is submitted only at the end.
        NameInputField.Edited += OnNameValueChanged;
        NameInputField.EditingFinished += OnNameEditingFinished;
        MailInputField.EditingFinished += () =>
            InputService.instance.OnProfileEmailInputFieldFinishedClicked(MailInputField);
    }

    public Label NameText { get; } = new(Theme.Title) { Wraps = false, MaxWidth = FieldWidth };

    public TextField NameInputField { get; } =
        Ui.Field("Profile.Name", "نام شما", FieldWidth, PresenceLimits.MaxNameLength);

    public TextField MailInputField { get; } = Ui.Field("Profile.Email", "نشانی ایمیل", FieldWidth, LongestEmail);

    public Label CloudIdText { get; } = Ui.Line("در انتظار اتصال", Theme.Strong);

    public CaptionButton CopyButton { get; }

    public Toast PleasePutRightEmailPanel { get; } =
        new("WrongEmail", Sprite.Emoji("warning"), "این ایمیل درست نیست؛ دوباره بررسی‌اش کنید");

    /// <summary>
    /// The entity that holds MyName, or null until the first name event.
    /// </summary>
    public CoreEntity? LinkedEntity { get; private set; }

    public void OnAnyMyName(CoreEntity entity, string value)
    {
        LinkedEntity = entity;
        NameText.ShowName(value);
        headerName.ShowName(value);
    }

    public void OnAnyMyEmail(CoreEntity entity, string value)
    {
        // The account may restore an address while the player is typing another.
        if (!MailInputField.HasFocus)
        {
            MailInputField.Text = value;
        }
    }

    public void OnAnyPleasePutRightEmail(CoreEntity entity)
    {
        PleasePutRightEmailPanel.OpenPanel();
        // The warning closes by itself after three seconds.
        this.After(WarningSeconds, PleasePutRightEmailPanel.ClosePanel);
    }

    public void OnAnyCloudId(CoreEntity entity, string value)
    {
        CloudIdText.ShowLatin(value);
        CopyButton.IsActive = true;
    }

    public void OnAnyOnMainMenuRemoved(CoreEntity entity) => panel.ClosePanel();

    public void OnProfileButtonClicked()
    {
        // No name has arrived yet, so there is nothing to fill the panel with.
        if (LinkedEntity is null)
        {
            return;
        }

        // Refilling on each opening discards text that was left in the field but never stored.
        ShowStoredName();
        if (core.hasMyEmail)
        {
            MailInputField.Text = core.myEmail.Value;
        }

        panel.OpenPanel();
    }

    /// <summary>
    /// Changes the heading only; the header and the stored name wait until editing ends.
    /// </summary>
    public void OnNameValueChanged() => NameText.ShowWithArabicYeh(NameInputField.Text);

    public void OnCopyCloudIdClicked()
    {
        // The pattern covers both a missing cloud entity and one that has no id yet.
        if (core.cloudEntity is { hasCloudId: true } account)
        {
            InputService.instance.CopyToClipboard(account.cloudId.value);
            copied.Flash();
        }
    }

    /// <summary>
    /// Hooks the view into the menu and the cosmetic services, which are reached through their
    /// instances and so must exist by now.
    /// </summary>
    protected override void Start()
    {
        MenuClass.instance.ProfileSlot.AddAll(
            Portrait("Menu.Profile", headerAvatar, 150).OnClick(OnProfileButtonClicked),
            headerName.At(-272, -42));
        // The header and the panel have separate avatar pictures, and both must be in the list to
        // change together.
        MyAvatarView.instance.ImageList.AddRange(headerAvatar, avatar);
        MyCardBackView.instance.ImageList.Add(cardBack);
        MyTitleView.instance.MyTitleTextsList.Add(title);
        rankSlot.Add(RankView.instance.ProfilePlate);
    }

    /// <summary>
    /// The picture is 14 smaller than the button, so a size of 150 gives a picture of 136 with the
    /// saffron surface showing around it.
    /// </summary>
    private static MyCustomButton Portrait(string name, Picture picture, float size) =>
        new(name, Ui.Medallion(picture, size - 14))
        {
            Surface = new Surface(Palette.Saffron, Theme.Round),
            Size = new Vector2(size),
        };

    private static Column Captioned(string caption, Node control) =>
        new(new Label(caption, Theme.Hint), control) { Align = Align.Start, Spacing = 4, Width = FieldWidth };

    private static MyCustomButton Shortcut(string name, string caption, Node picture) =>
        new MyCustomButton(name, picture.At(0, -28), new Label(caption, Theme.Small).At(0, 92)) { Surface = Theme.Well }
            .Sized(210, 260);

    private void OnNameEditingFinished()
    {
        // Submitted even when empty, because CreateMyNameWithNameInputFieldValueSystem passes over
        // empty text.
        InputService.instance.OnProfileNameInputFieldFinishedClicked(NameInputField);

        // An empty field changes nothing, so the name that still holds comes back.
        if (NameInputField.Text.Length == 0)
        {
            ShowStoredName();
        }
    }

    private void ShowStoredName()
    {
        // The field holds the name as typed, because ending the edit stores whatever it holds.
        NameInputField.Text = LinkedEntity?.myName.Value ?? "";
        // Also undoes the preview that typing left in the heading.
        NameText.ShowName(NameInputField.Text);
    }

    /// <summary>What the player wears; each leads to its page of the collection.</summary>
    private Row Cosmetics()
    {
        // One portrait serves as both picture and button. Add returns the child it was given, so
        // the pencil lands inside the badge and moves with it.
        var portrait = Portrait("Profile.Avatar", avatar, 290);
        portrait.Add(Ui.Badge(new Label(Theme.Small)).Sized(76, 76).At(-104, 104))
            .Add(Ui.Icon(Sprite.Icon("pencil-simple"), 42, Palette.Ivory));
        return new Row(
            Shortcut("Profile.Title", "لقب", new Picture(Sprite.Emoji("crown"), 130))
                .OnClick(() => CollectionScreen.instance.OpenAt(TitleService.instance)),
            portrait.OnClick(() => CollectionScreen.instance.OpenAt(AvatarService.instance)),
            Shortcut("Profile.CardBack", "پشت کارت", cardBack)
                .OnClick(() => CollectionScreen.instance.OpenAt(CardBackService.instance)))
        {
            Spacing = Theme.WideGap,
        };
    }
}
