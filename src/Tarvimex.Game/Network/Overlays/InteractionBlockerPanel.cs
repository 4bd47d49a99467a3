namespace Tarvimex.Game.Network;

/// <summary>The unseen sheet over the whole screen that takes the taps while the <see cref="InteractionBlocker"/> blocks.</summary>
public sealed class InteractionBlockerPanel : Node
{
    private readonly InteractionBlocker _blocker = InteractionBlocker.Instance;

    protected override void OnCreated() => _blocker.Changed += Follow;

    protected override void OnDestroyed() => _blocker.Changed -= Follow;

    private void Follow() => CatchesInput = _blocker.IsCallBlocked || _blocker.IsHardBlocked;
}
