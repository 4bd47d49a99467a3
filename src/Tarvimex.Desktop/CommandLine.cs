/*
 * Turns the command line into an Options record and hands it to the caller's run function, whose
 * result becomes the exit code. Run declares the options, parses the arguments and invokes the
 * command; the action reads the parsed values only once they have passed the validators and
 * parsers. A wrong argument therefore ends in a usage error before any game or server code starts.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Tarvimex.Desktop;

internal static class CommandLine
{
    /// <summary>Set by the script that builds and starts the program, so that the usage names what the player typed.</summary>
    public const string StartedAs = "TARVIMEX_COMMAND";

    /// <summary>
    /// Run is called only for a valid command line; help and parse errors are answered by the
    /// library, whose own exit code is then returned.
    /// </summary>
    public static int Run(string[] args, Func<Options, int> run)
    {
        var profile = new Option<string>("--profile")
        {
            Description = "Play as another player on this machine.",
            HelpName = "NAME",
            DefaultValueFactory = _ => Options.UsualProfile,
        };
        profile.Validators.Add(result =>
        {
            // The pattern refuses null and the empty string, and the loop refuses separators and
            // dots, because the name becomes a folder under "profiles": "anna_2" passes, "../x"
            // does not. Letters of any alphabet pass.
            if (result.GetValueOrDefault<string>() is not [_, ..] name || !name.All(c => char.IsLetterOrDigit(c) || c is '-' or '_'))
                result.AddError("A profile's name is made of letters, digits, '-' and '_'.");
        });

        var data = new Option<string>("--data")
        {
            Description = "Where the players and the local server keep their files.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsualDataFolder(),
        };
        var server = Address("--server", "Look the game server up at this address, in place of the local server.");
        var assets = Address("--assets", "With --server: where the art is downloaded from. By default /assets on the same host.");
        var invitation = Address("--invitation", "The link that a friend invited you with.");
        var renderer = new Option<Renderer>("--renderer") { Description = "What draws the window." };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in full screen. F11 or Alt+Enter switches between it and the window." };
        var serve = new Option<bool>("--serve") { Description = "Run the local server alone, without a window." };
        var demo = new Option<bool>("--demo") { Description = "Demo mode: no account is kept, and a fight starts at once." };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's log." };

        // A variable that is set but empty counts as unset, so the usage then shows the
        // executable's name.
        var name = Environment.GetEnvironmentVariable(StartedAs) is [_, ..] script ? script : RootCommand.ExecutableName;
        var command = new Command(name, "Tarvimex, the quiz-battle game.")
        {
            profile, data, server, assets, invitation, renderer, fullScreen, serve, demo, verbose, new HelpOption(),
        };
        // A relative data folder is resolved here, against the current directory, so later code
        // gets an absolute path. Addresses that were not given stay null, which for the server
        // means the local one.
        command.SetAction(given => run(new Options(Path.GetFullPath(given.GetRequiredValue(data)), given.GetRequiredValue(profile))
        {
            Server = given.GetValue(server),
            Assets = given.GetValue(assets),
            Invitation = given.GetValue(invitation),
            Renderer = given.GetValue(renderer),
            FullScreen = given.GetValue(fullScreen),
            ServeOnly = given.GetValue(serve),
            Demo = given.GetValue(demo),
            Verbose = given.GetValue(verbose),
        }));

        // The window and the server each end themselves properly on a signal.
        return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; without it the result
    /// would be empty and the data would land in a relative "Tarvimex".
    /// </summary>
    private static string UsualDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tarvimex");

    private static Option<WebAddress?> Address(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "URL",
        CustomParser = result =>
        {
            // An address that cannot be parsed is reported as a usage error, so the null returned
            // with it never reaches the options.
            var address = WebAddress.Parse(result.Tokens[0].Value);
            if (address is null)
                result.AddError($"{name} takes an http or https address.");
            return address;
        },
    };
}
