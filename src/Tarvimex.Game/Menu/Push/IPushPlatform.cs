namespace Tarvimex.Game.Menu.Push;

public enum PushStatus
{
    Unavailable,
    Available,
}

/// <summary>The service that carries the server's messages to a device. It may call back on any thread.</summary>
public interface IPushPlatform
{
    void CheckDependencies(Action<PushStatus> done);

    /// <summary>Reports the device's token now and whenever it changes, and the data of each message.</summary>
    void Listen(Action<string> tokenReceived, Action<IReadOnlyDictionary<string, string>> messageReceived);
}
