namespace Tarvimex.Game.App;

/// <summary>The characters, by the numbers that messages, tables and bundle names use. There is no number 29.</summary>
public enum Character
{
    Undefined = -1,
    Tobrel,
    Hastrow,
    Melvard,
    Quenbry,
    Ostra,
    Fenwax,
    Corvane,
    Dax,
    Brumold,
    Kelt,
    Solvane,
    Windra,
    Lissane,
    Tavia,
    Pavla,
    Kestrov,
    Navarel,
    Zorbe,
    Rok,
    Irwen,
    Sarethe,
    Yvora,
    Pomeline,
    Ilvy,
    Oxa,
    Grauwel,
    Brackwen,
    Tulrick,
    Emberlin,

    /// <summary>The tutor and built-in opponent; nobody plays as him.</summary>
    Orsel = 30,
}

public static class CharacterExtensions
{
    /// <summary>The name that sprites are called by; not the name that players see.</summary>
    public static string StringValue(this Character character) =>
        character != Character.Undefined && Enum.GetName(character) is { } name
            ? name
            : throw new ArgumentOutOfRangeException(nameof(character), character, null);
}
