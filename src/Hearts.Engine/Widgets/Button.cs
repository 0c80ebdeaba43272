namespace Hearts.Engine.Widgets;

/// <summary>A box that can be clicked. It lightens under the pointer and darkens while pressed.</summary>
public class Button : Box
{
    private const float DisabledOpacity = 0.45f;
    private const float BareRadius = 28;

    private bool isHovered;
    private bool isPressed;

    public Button(params IEnumerable<Node> children)
        : base(children) => BlocksPointer = true;

    public event Action? Clicked;

    /// <summary>A disabled button is faint and does nothing.</summary>
    public bool IsEnabled { get; set => Change(ref field, value); } = true;

    protected internal override float Opacity => IsEnabled ? Alpha : Alpha * DisabledOpacity;

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (IsEnabled && (isHovered || isPressed))
        {
            var shade = isPressed ? SKColors.Black.Faded(0.2f) : SKColors.White.Faded(0.12f);
            painter.RoundRect(Bounds, Surface?.Radius ?? BareRadius, painter.Fill(shade));
        }
    }

    protected internal override void OnHover(bool isOver) => Change(ref isHovered, isOver);

    protected internal override void OnPress(bool isDown) => Change(ref isPressed, isDown);

    protected internal override void OnClick()
    {
        if (IsEnabled)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnDisable() => isHovered = isPressed = false;
}

/// <summary>A button with two faces. A click only reports; whoever owns the state sets <see cref="IsOn"/>.</summary>
public class Toggle(Node onStage, Node offStage) : Button(onStage.Hidden(), offStage)
{
    public bool IsOn
    {
        get => onStage.IsActive;
        set => (onStage.IsActive, offStage.IsActive) = (value, !value);
    }
}
