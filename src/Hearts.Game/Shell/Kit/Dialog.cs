namespace Hearts.Game.Shell;

/// <summary>The usual panel: a gold-edged frame as tall as its content, a title ribbon, and a close button.</summary>
public class Dialog : MyCustomPanel
{
    public const float NarrowWidth = 900;

    /// <summary>For lists and grids. Content over 1440 high pushes the ribbon under the credit counter.</summary>
    public const float FullWidth = 1010;

    public const float Margin = 50;

    private readonly Frame frame;

    /// <param name="name">The close button is named "name.Close".</param>
    public Dialog(string name, string title, params IEnumerable<Node> content)
        : this(name, new Frame(name, title), content)
    {
    }

    private Dialog(string name, Frame frame, IEnumerable<Node> content)
        : base(name, frame)
    {
        this.frame = frame;
        Content.AddAll(content);
        frame.CloseButton.Clicked += () => (CloseAction ?? ClosePanel)();
    }

    /// <summary>The column inside the frame. A <c>Stretched()</c> child takes its whole width.</summary>
    public Column Content => frame.Content;

    public Label Title => frame.Title;

    public Button CloseButton => frame.CloseButton;

    public float FrameWidth
    {
        get => frame.Width;
        init => (frame.Width, Content.Width) = (value, value - (2 * Margin));
    }

    /// <summary>Makes the dialog a screen of its own: full width, with nothing showing around its edges.</summary>
    public bool IsScreen
    {
        init => (FrameWidth, BlackImageTransparency) = value ? (FullWidth, 1) : (FrameWidth, BlackImageTransparency);
    }

    public bool HasCloseButton
    {
        get => frame.CloseButton.IsActive;
        set => frame.CloseButton.IsActive = value;
    }

    /// <summary>What the close button does in place of closing the panel.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>
    /// Adds a button at the bottom that closes the panel and then acts. Buttons line up from the right.
    /// </summary>
    /// <param name="name">The button is named after the panel: "Panel.name".</param>
    public MyCustomButton AddButton(string name, string caption, Tone tone, Action? action = null)
    {
        if (frame.Buttons.Parent is null)
        {
            Content.Add(frame.Buttons);
        }

        var button = frame.Buttons.Add(Ui.Button($"{Name}.{name}", caption, tone, ClosePanel));
        button.Clicked += action;
        var count = frame.Buttons.Children.Count;
        foreach (var sibling in frame.Buttons.Children)
        {
            sibling.Width = Math.Min(Ui.ButtonWidth, (Content.Width - (Theme.Gap * (count - 1))) / count);
        }

        return button;
    }

    private sealed class Frame : Box
    {
        private const float RibbonHeight = 112;
        private const float Headroom = 104;
        private const float CloseInset = 52;

        /// <summary>A tall frame slides down by this share of what it has beyond a short one's height.</summary>
        private const float Sink = 0.2f;

        private const float ShortHeight = 1220;

        private readonly Box ribbon;

        public Frame(string name, string title)
        {
            (Surface, Width, BlocksPointer) = (Theme.Panel, NarrowWidth, true);
            Content = Add(new Column { Spacing = Theme.Gap, Width = NarrowWidth - (2 * Margin) });
            Title = new Label(title, Theme.Title) { Wraps = false, MaxWidth = 500 };
            ribbon = Add(new Box(Title, new Node { Width = 240 }) { Surface = Theme.Ribbon, Height = RibbonHeight });
            ribbon.Padding = new Vector2(64, 0);
            CloseButton = Add(Ui.IconButton($"{name}.Close", Sprite.LineIcon("x")));
            CloseButton.Surface = new Surface(Palette.Night, Theme.Round).Outlined(Palette.Saffron);
        }

        public Column Content { get; }

        public Row Buttons { get; } = new() { Spacing = Theme.Gap, Padding = new Vector2(0, Theme.SmallGap) };

        public Label Title { get; }

        public MyCustomButton CloseButton { get; }

        protected override void Arrange()
        {
            FitContent(new Vector2(Width, Headroom + Content.Height + Margin));
            Content.Position = new Vector2(0, (Headroom - Margin) / 2);
            ribbon.Position = new Vector2(0, -Height / 2);
            CloseButton.Position = new Vector2((Width / 2) - CloseInset, (-Height / 2) + (CloseInset / 3));
            if (!Floats)
            {
                Position = new Vector2(0, Math.Max(0, Height - ShortHeight) * Sink);
            }
        }
    }
}
