using System.Security.Cryptography;

namespace Tarvimex.Game.App.Helpers;

public static class Utilities
{
    public static string GetDevicePlatform() => OperatingSystem.IsIOS() ? "ios" : OperatingSystem.IsAndroid() ? "android" : "other";

    /// <summary>The file's SHA-256 in lower-case hexadecimal, or none when there is no such file.</summary>
    public static string? CalculateSHA(string path)
    {
        if (!File.Exists(path))
            return null;

        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>Replaces a file of the data folder.</summary>
    public static void SaveInFile(string name, string text) => PrivateFiles.Replace(Application.Current.DataPath(name), text);

    /// <inheritdoc cref="SaveInFile(string, string)"/>
    public static void SaveInFile(string name, byte[] data) => PrivateFiles.Replace(Application.Current.DataPath(name), data);
}
