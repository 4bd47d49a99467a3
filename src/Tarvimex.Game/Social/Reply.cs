namespace Tarvimex.Game.Social;

/// <summary>Callbacks for calls whose failure changes nothing on screen and is only logged.</summary>
public static class Reply
{
    /// <param name="succeeded">Gets the answer's first element.</param>
    public static JSTP.Constants.Callback To(string call, Action<JsonNode?>? succeeded = null) => (result, error) =>
    {
        if (error is null)
            succeeded?.Invoke(result.At(0));
        else
            Log.Info($"{call} error: {error}");
    };

    /// <summary>Also shows the text of the error's key.</summary>
    public static JSTP.Constants.Callback ExplainingErrors(string call, Action<JsonNode?> succeeded) => (result, error) =>
    {
        // The connection has shown those of code 0 already.
        if (error is { Key: { Length: > 0 } key, Code: not 0 })
            QuickNotificationManager.Negative(key);
        To(call, succeeded)(result, error);
    };
}
