namespace Tarvimex.Game.Player;

public enum EnergyType
{
    YELLOW,
    GREEN,
    BLUE,
    PURPLE,
    INFINITE,
}

public static class EnergyTypeExtensions
{
    /// <summary>The kind that an upgrade leads to.</summary>
    public static EnergyType Next(this EnergyType energyType) =>
        energyType < EnergyType.INFINITE
            ? energyType + 1
            : throw new ArgumentOutOfRangeException(nameof(energyType), energyType, null);

    /// <summary>The word that the kind's text keys start with.</summary>
    public static string? StringValue(this EnergyType energyType) => Enum.GetName(energyType)?.ToLowerInvariant();
}
