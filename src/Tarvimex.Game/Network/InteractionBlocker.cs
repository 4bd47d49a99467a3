namespace Tarvimex.Game.Network;

/// <summary>
/// What keeps the player's taps away while the client waits. Blocks are not counted: one unblock ends any number of them.
/// For the main thread only.
/// </summary>
public sealed class InteractionBlocker
{
    public event Action? Changed;

    public static InteractionBlocker Instance => Application.Current.State<InteractionBlocker>();

    /// <summary>A blocking call waits for its answer.</summary>
    public bool IsCallBlocked { get; private set => Change(ref field, value); }

    /// <summary>A longer operation, such as signing in, is under way.</summary>
    public bool IsHardBlocked { get; private set => Change(ref field, value); }

    public void BlockCall() => IsCallBlocked = true;

    public void UnblockCall() => IsCallBlocked = false;

    public void BlockHard() => IsHardBlocked = true;

    public void UnblockHard() => IsHardBlocked = false;

    private void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        Changed?.Invoke();
    }
}
