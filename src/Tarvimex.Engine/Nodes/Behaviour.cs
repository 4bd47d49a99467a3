namespace Tarvimex.Engine;

/// <summary>Logic attached to a node; it lives and dies with it.</summary>
public abstract class Behaviour : SceneObject
{
    private Node? _node;

    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => _node = _node is null ? value : throw new InvalidOperationException($"{GetType().Name} has a node already.");
    }

    public sealed override bool IsShown => _node is { IsShown: true };

    public sealed override bool IsDestroyed => _node is { IsDestroyed: true };
}
