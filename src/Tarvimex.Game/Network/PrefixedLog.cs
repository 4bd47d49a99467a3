namespace Tarvimex.Game.Network;

/// <summary>Writes lines under their author's name to the application's log, and to a second one if there is any.</summary>
internal sealed class PrefixedLog(string author, ILogger? logger)
{
    public void Write(string text)
    {
        var line = $"{author}: {text}";
        Log.Info(line);
        logger?.Log(line);
    }
}
