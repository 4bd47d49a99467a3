using System.Security.Cryptography;
using System.Text;

namespace Tarvimex.Game.Player.SocialsLowLevel.StandIns;

/// <summary>One of the made-up people whom the stand-in sign-ins offer.</summary>
public sealed record LocalIdentity(string FirstName, string LastName)
{
    private const int IdBytes = 16;

    public static IReadOnlyList<LocalIdentity> All { get; } =
    [
        new("Amber", "Fox"), new("Hazel", "Owl"), new("Milo", "Panda"),
        new("Olive", "Frog"), new("Rory", "Tiger"), new("Pia", "Penguin"),
    ];

    public string Name => $"{FirstName} {LastName}";

    public string Picture => $"identity{LastName}";

    /// <summary>Worked out from the machine, so it is the same for every profile and outlives the data folder.</summary>
    public string IdAt(string service)
    {
        var source = $"{Application.Current.Platform.Device.MachineId}\n{service}\n{Name}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source)), 0, IdBytes);
    }
}
