namespace Tarvimex.Game.Menu.Push;

/// <summary>Stands in for a push service: it makes up one token for the installation, and no message ever comes.</summary>
public sealed class LocalPush : IPushPlatform
{
    private const string TokenSetting = "localPushToken";

    public void CheckDependencies(Action<PushStatus> done) => done(PushStatus.Available);

    public void Listen(Action<string> tokenReceived, Action<IReadOnlyDictionary<string, string>> messageReceived)
    {
        var application = Application.Current;
        var token = application.Settings.GetString(TokenSetting) ?? $"local-{application.Platform.Random.GetHexString(32)}";
        application.Settings.SetString(TokenSetting, token);
        tokenReceived(token);
    }
}
