namespace Tarvimex.ContentBuilder.Sound;

/// <summary>A character's voice and lines, from voices/speakers.json; content/sound/README.md explains the members.</summary>
public sealed record Speaker(
    double Pitch,
    double Range,
    double Throat,
    string[] Base,
    string[] Win,
    double Breath = 0.05,
    double Growl = 0,
    double Tremble = 0);

/// <summary>How one letter of a line sounds and looks, from voices/letters.json.</summary>
public sealed record Letter(
    char Lips, double[] Formants, double Voice, double Hiss = 0, double HissFrequency = 3000, bool Stop = false);
