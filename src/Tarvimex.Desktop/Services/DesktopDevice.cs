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

    public void Open(WebAddress address) => OpenLink(address.ToString());

    public void Compose(MailDraft mail) => OpenLink(mail.Link);

    // SDL starts the program with the link as one argument; no shell sees it.
    private static void OpenLink(string link)
    {
        if (!SDL_OpenURL(link))
            Log.Error($"A link could not be opened: {SDL_GetError()}");
    }

    /// <summary>A digest, so that the machine's own id never leaves it.</summary>
    private static string DigestOfMachine(string scope)
    {
        var machine = MachineIdFiles.Where(File.Exists).Select(File.ReadAllText).FirstOrDefault(id => id.Length > 0);
        var identity = $"Tarvimex\n{machine ?? Environment.MachineName}\n{Environment.UserName}\n{scope}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)));
    }
}
