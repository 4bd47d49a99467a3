namespace Tarvimex.Game.Progression.Inventory;

/// <summary>Makes its node a place to drop things on.</summary>
public sealed class DropHandler : Behaviour
{
    private Action? _dropped;

    public DropHandler SetDroppedAction(Action? action)
    {
        _dropped = action;
        return this;
    }

    protected override void OnCreated() => Node.Events.Dropped += _ => _dropped?.Invoke();
}
