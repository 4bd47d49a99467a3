namespace Tarvimex.Game.Social;

/// <summary>Callbacks that log how a call went and hand on its answer or its error.</summary>
public static class Reply
{
    /// <param name="succeeded">Gets the answer's first element.</param>
    public static JSTP.Constants.Callback To(string call, Action<JsonNode?>? succeeded = null, Action<JSTP.Error>? failed = null) =>
        (result, error) =>
        {
            Log.Info(error is null ? $"{call} args: {JSTP.PayloadSummary.Of(result)}" : $"{call} error: {error}");
            if (error is null)
                succeeded?.Invoke(result.At(0));
            else
                failed?.Invoke(error);
        };

    /// <summary>Also tells the player of any refusal.</summary>
    public static JSTP.Constants.Callback Telling(string call, Action<JsonNode?>? succeeded = null) => (result, error) =>
    {
        if (error is not null)
            Tell(error);
        To(call, succeeded)(result, error);
    };

    /// <summary>
    /// Shows why a call was refused, unless that has been shown already: the connection shows the text of a key that comes
    /// with code 0, and a lost connection has a dialog of its own.
    /// </summary>
    public static void Tell(JSTP.Error error)
    {
        if (error is not { Code: 0, Key: not null } && error.Code != JSTP.ServerErrorCodes.NO_CONNECTION)
            QuickNotificationManager.Negative(error.Key is { Length: > 0 } key ? key : "somethingWentWrong");
    }

    /// <summary>Also shows the text of the error's key.</summary>
    public static JSTP.Constants.Callback ExplainingErrors(string call, Action<JsonNode?> succeeded) => (result, error) =>
    {
        // The connection has shown those of code 0 already.
        if (error is { Key: { Length: > 0 } key, Code: not 0 })
            QuickNotificationManager.Negative(key);
        To(call, succeeded)(result, error);
    };
}
