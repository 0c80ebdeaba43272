namespace Hearts.Engine.Input;

/// <summary>
/// Turns the pointer's moves and presses, in canvas coordinates, into hovers, clicks and drags of nodes.
/// </summary>
public sealed class Pointer(Device device)
{
    /// <summary>How far a press must move to be a drag; a shaky click stays a click.</summary>
    private const float DragThreshold = 18;

    private Node? hovered;
    private Node? pressed;
    private Node? dragged;
    private Vector2 pressedAt;

    public Vector2 Position { get; private set; }

    public void MoveTo(Vector2 point) => device.Run(() =>
    {
        var moved = point - Position;
        Position = point;
        if (pressed is not null && Vector2.Distance(point, pressedAt) > DragThreshold && Draggable(pressed) is { } node)
        {
            EndPress();
            (dragged, moved) = (node, point - pressedAt);
            node.OnDragStart(pressedAt);
        }

        if (dragged is { IsActiveInScene: true })
        {
            dragged.OnDrag(point, moved);
        }

        Hover(dragged is null ? device.Scene.NodeAt(point) : null);
    });

    public void Press() => device.Run(() =>
    {
        EndPress();
        EndDrag();
        (pressed, pressedAt) = (device.Scene.NodeAt(Position), Position);
        device.Keyboard.Focus = pressed as ITextInput;
        pressed?.OnPress(true);
    });

    public void Release() => device.Run(() =>
    {
        EndDrag();
        if (EndPress() is { } node && node == device.Scene.NodeAt(Position))
        {
            node.OnClick();
        }
    });

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public void Wheel(float notches) => device.Run(() =>
    {
        var node = device.Scene.NodeAt(Position);
        while (node is not null && !node.OnWheel(notches))
        {
            node = node.Parent;
        }

        Hover(device.Scene.NodeAt(Position));
    });

    /// <summary>The pointer has left the window.</summary>
    public void Leave() => device.Run(() => Hover(null));

    private static Node? Draggable(Node? node) => node is null or { AcceptsDrag: true } ? node : Draggable(node.Parent);

    private void Hover(Node? node)
    {
        if (node != hovered)
        {
            hovered?.OnHover(false);
            hovered = node;
            hovered?.OnHover(true);
        }
    }

    private Node? EndPress()
    {
        var node = pressed;
        pressed = null;
        node?.OnPress(false);
        return node;
    }

    private void EndDrag()
    {
        var node = dragged;
        dragged = null;
        if (node is { IsDestroyed: false })
        {
            node.OnDragEnd(Position);
        }
    }
}
