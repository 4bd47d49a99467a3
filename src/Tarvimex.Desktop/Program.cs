using Tarvimex.Desktop;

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
    catch (Exception e) when (e is StartupException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Tarvimex cannot run: {e.Message.ReplaceLineEndings(" ")}");
        return 1;
    }
});
