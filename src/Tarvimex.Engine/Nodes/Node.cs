namespace Tarvimex.Engine;

/// <summary>A rectangle in the tree of things on screen. Later siblings are drawn over earlier ones.</summary>
public partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private Stage? _stage;
    private bool _active = true;
    private bool _isShown;
    private bool _isDestroyed;

    public Node(params IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    internal Node(Stage stage) => (_stage, _isShown) = (stage, true);

    public string Name { get; set; } = "";

    /// <summary>Lets other parts of a scene find it: see <see cref="Stage.FindByTag"/>.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public sealed override bool IsShown => _isShown;

    public sealed override bool IsDestroyed => _isDestroyed;

    /// <summary>Its own switch; it is shown when its ancestors' are on too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            TreeChanged();
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            Parent?._children.Remove(this);
            Parent?._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its anchors and position.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <param name="keepPlace">Adjusts position, size, scale and rotation so that nothing moves on screen.</param>
    public void SetParent(Node parent, bool keepPlace = false)
    {
        if (_isDestroyed || parent._isDestroyed)
            throw new InvalidOperationException($"Cannot put {this} under {parent}: one of them is destroyed.");

        var (toWorld, size) = (LocalToWorld, Size);
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (keepPlace)
            Restore(toWorld, size);
        TreeChanged();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Takes it and everything under it out of the tree for good, at once.</summary>
    public void Destroy()
    {
        // Also one that is going with an ancestor, so that a hook which empties a list comes to an end.
        Parent?._children.Remove(this);
        Parent = null;
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        TreeChanged();
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0)
            _children[^1].Destroy();
    }

    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Node = this;
        _behaviours.Add(behaviour);
        behaviour.RunLifeHooks(_stage);
        return behaviour;
    }

    /// <summary>Itself, or else its first behaviour, if that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class => this as T ?? _behaviours.OfType<T>().FirstOrDefault();

    /// <summary>The first node or behaviour of that type here or below, shown or not.</summary>
    public T? Find<T>() where T : class => SelfAndDescendants().Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    /// <summary>In drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        // Nested iterators would cost a step through every ancestor for each node, and trees run deep.
        var pending = new Stack<(Node Parent, int Next)>();
        yield return this;
        pending.Push((this, 0));
        while (pending.TryPop(out var place))
        {
            if (place.Next >= place.Parent._children.Count)
                continue;

            var child = place.Parent._children[place.Next];
            pending.Push((place.Parent, place.Next + 1));
            yield return child;
            pending.Push((child, 0));
        }
    }

    public IEnumerable<Node> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : GetType().Name;

    internal void CollectShown(List<SceneObject> into)
    {
        if (!_isShown)
            return;

        into.Add(this);
        foreach (var behaviour in _behaviours)
            into.Add(behaviour);
        foreach (var child in _children)
            child.CollectShown(into);
    }

    // The whole subtree gets its new state before any hook runs, so that a hook can use its children.
    private void TreeChanged()
    {
        var changed = new List<Node>();
        Inherit(changed);
        foreach (var node in changed)
        {
            node.RunLifeHooks(node._stage);
            for (var i = 0; i < node._behaviours.Count; i++)
                node._behaviours[i].RunLifeHooks(node._stage);
        }
    }

    private void Inherit(List<Node> changed)
    {
        var before = (_stage, _isShown);
        _isDestroyed |= Parent is { _isDestroyed: true };
        _stage = Parent?._stage;
        _isShown = _active && Parent is { _isShown: true };
        if (before == (_stage, _isShown) && !_isDestroyed)
            return;

        if (!_isShown)
        {
            StopAllRoutines();
            _behaviours.ForEach(static behaviour => behaviour.StopAllRoutines());
        }

        changed.Add(this);
        foreach (var child in _children)
            child.Inherit(changed);
    }
}
