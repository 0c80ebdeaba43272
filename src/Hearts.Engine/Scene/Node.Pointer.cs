namespace Hearts.Engine.Scene;

// How a node meets the pointer. Points are given in canvas coordinates.
public partial class Node
{
    /// <summary>The pointer stops at this node, and nothing behind it is reached.</summary>
    public bool BlocksPointer { get; set => ChangeReach(ref field, value); }

    /// <summary>The pointer passes through this node and all its children.</summary>
    public bool IgnoresPointer { get; set => ChangeReach(ref field, value); }

    /// <summary>Whether a press on this node, or on one inside it, may turn into a drag of this node.</summary>
    protected internal virtual bool AcceptsDrag => false;

    protected internal virtual void OnHover(bool isOver)
    {
    }

    /// <summary>The press ends on release, or earlier when it turns into a drag.</summary>
    protected internal virtual void OnPress(bool isDown)
    {
    }

    /// <summary>Pressed and released on this node, without a drag between.</summary>
    protected internal virtual void OnClick()
    {
    }

    protected internal virtual void OnDragStart(Vector2 point)
    {
    }

    protected internal virtual void OnDrag(Vector2 point, Vector2 moved)
    {
    }

    protected internal virtual void OnDragEnd(Vector2 point)
    {
    }

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    /// <returns>False to offer the turn to the parent.</returns>
    protected internal virtual bool OnWheel(float notches) => false;

    private void ChangeReach(ref bool field, bool value)
    {
        if (field != value)
        {
            field = value;
            Tree?.NoteChange();
        }
    }
}
