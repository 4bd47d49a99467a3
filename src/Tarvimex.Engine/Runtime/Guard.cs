namespace Tarvimex.Engine;

/// <summary>Where the engine calls into the game: one failing callback is reported and does not take the frame down.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(action, static callback => callback());

    public static void Run<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (ArtUnderRepairException e)
        {
            Log.Info($"Left for the art to come back: {e.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
