/*
 * Runs the local server alone or the whole game, as the options ask, and turns expected failures
 * into exit code 1.
 */
using Tarvimex.Desktop;
using Tarvimex.LocalServer.Storage;

return CommandLine.Run(args, options =>
{
    try
    {
        if (options.ServeOnly)
            LocalServerLauncher.RunAlone(options);
        else
            GameLauncher.Play(options);
        return 0;
    }
    catch (StoreUnavailableException)
    {
        // The launcher has said so, and where.
        return 1;
    }
    catch (Exception e) when (e is StartupException or IOException or UnauthorizedAccessException)
    {
        // Line breaks are folded so that the reason stays on one line.
        Console.Error.WriteLine($"Tarvimex cannot run: {e.Message.ReplaceLineEndings(" ")}");
        return 1;
    }
});
