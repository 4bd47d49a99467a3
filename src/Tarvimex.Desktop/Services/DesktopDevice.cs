using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Services;

internal sealed unsafe class DesktopDevice(string profile) : IDevice
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public string UniqueId => DigestOfMachine(profile);

    // No profile has an empty name.
    public string MachineId => DigestOfMachine("");

    public string Model => RuntimeInformation.RuntimeIdentifier;

    public string SystemLanguage
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }

    /// <summary>Loopback counts as a network, so with the local server there always is one.</summary>
    public NetworkReachability Reachability => NetworkReachability.LocalNetwork;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public long FreeMegabytes(string folder) => new DriveInfo(folder).AvailableFreeSpace >> 20;

    public void Open(WebAddress address, Action failed) => OpenLink(address.ToString(), failed);

    public void Compose(MailDraft mail, Action failed) => OpenLink(mail.Link, failed);

    // Both start the opener with the link as one argument; no shell sees it. The window library would report only a code of
    // its child's, such as "Unknown error 512" for an opener that is not installed, so where the opener is known it is
    // started here.
    private static void OpenLink(string link, Action failed)
    {
        var mainThread = Application.Current.MainThread;
        void Failed(string reason) => mainThread.Post(() =>
        {
            Log.Error($"A link could not be opened: {reason}");
            failed();
        });

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            new LinkOpener(LinkOpener.DesktopOpener, Application.Current.Platform.Clock).Open(link, Failed);
        else if (!SDL_OpenURL(link))
            Failed(SDL_GetError() ?? "the system did not say why");
    }

    /// <summary>A digest, so that the machine's own id never leaves it.</summary>
    private static string DigestOfMachine(string scope)
    {
        var machine = MachineIdFiles.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault(id => id.Length > 0);
        var identity = $"Tarvimex\n{machine ?? Environment.MachineName}\n{Environment.UserName}\n{scope}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)));
    }
}
