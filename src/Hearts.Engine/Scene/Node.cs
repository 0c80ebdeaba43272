namespace Hearts.Engine.Scene;

/// <summary>
/// An object of the scene. Its <see cref="Position"/> is where its centre lies relative to its parent's centre, in
/// canvas pixels with y growing downwards; it turns and scales around that centre.
/// </summary>
public partial class Node
{
    private readonly List<Node> children = [];

    public Node(params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    /// <summary>What tests and tools aim at.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>The children, back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. An inactive node is not drawn, takes no input and no room in a layout.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateLayout();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether the node is in a scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether an opaque layer in front hides the node, so that nobody sees it move.</summary>
    public bool IsCovered => Tree?.Covers(this) ?? false;

    /// <summary>Among siblings, a higher order is drawn in front; equal ones keep the order of adding.</summary>
    public int Order
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.children.Remove(this);
                Parent?.Insert(this);
                Restacks++;
            }
        }
    }

    /// <summary>
    /// Lifts the node out of its parent's drawing order into a layer of the whole scene. Higher layers are in front,
    /// and within a layer whichever node was raised last.
    /// </summary>
    public int? Layer
    {
        get;
        set
        {
            field = value;
            Raise();
        }
    }

    internal SceneTree? Tree { get; private set; }

    /// <summary>
    /// Counts deactivations, by which a routine tells that its node was switched off since it started.
    /// </summary>
    internal int Deactivations { get; private set; }

    /// <summary>Adds a child, taking it from its former parent if it has one.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.Parent?.Detach(child);
        child.Parent = this;
        Insert(child);
        child.Restacks++;
        if (child.Tree is null)
        {
            Tree?.Attach(child);
        }
        else
        {
            child.RefreshActivity();
        }

        return child;
    }

    public void AddAll(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            Add(node);
        }
    }

    /// <summary>Brings the node to the front of its layer.</summary>
    public void Raise() => Tree?.Restack(this);

    /// <summary>Removes the node and its children for good; their tweens and routines end with them.</summary>
    public void Destroy()
    {
        IsActive = false;
        Parent?.Detach(this);
        Parent = null;
        foreach (var node in Subtree())
        {
            node.IsDestroyed = true;
            node.Tree?.Forget(node);
        }
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
    }

    /// <summary>This node and all below it, parents first.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node.children.ForEach(Collect);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : GetType().Name;

    internal void Join(SceneTree tree) => Tree = tree;

    internal void RefreshActivity()
    {
        var isActive = Tree is not null && IsActive && (Parent?.IsActiveInScene ?? this == Tree.Root);
        if (isActive == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = isActive;
        Tree?.Invalidate();
        if (isActive)
        {
            OnEnable();
        }
        else
        {
            Deactivations++;
            OnDisable();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActivity();
        }
    }

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    /// <summary>Called once on joining the scene, active or not, before any node that joins with it starts.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called once, active or not, after all nodes that joined the scene together have woken.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called whenever <see cref="IsActiveInScene"/> turns true.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called whenever <see cref="IsActiveInScene"/> turns false.</summary>
    protected virtual void OnDisable()
    {
    }

    private void Insert(Node child)
    {
        var index = children.Count;
        while (index > 0 && children[index - 1].Order > child.Order)
        {
            index--;
        }

        children.Insert(index, child);
        InvalidateLayout();
    }

    private void Detach(Node child)
    {
        children.Remove(child);
        InvalidateLayout();
    }
}
