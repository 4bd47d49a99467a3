using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights;

/// <summary>A fight from full health to its result. A rematch is the next bout of the same fight.</summary>
public sealed class Bout(int firstPicker)
{
    public int FirstPicker => firstPicker;

    public Round Round { get; set; } = new(firstPicker);

    /// <summary>The last round was drawn, and another draw will burn both sides.</summary>
    public bool DrawPenalty { get; set; }

    /// <summary>Number and map questions take turns in breaking ties.</summary>
    public QuestionKind? LastTieBreak { get; set; }

    public List<QuestionRecord> Questions { get; } = [];

    public Fighter? Quitter { get; set; }
}

/// <summary>One category and the questions that it takes to find who hits.</summary>
public sealed class Round(int picker)
{
    /// <summary>The side that picks the category.</summary>
    public int Picker => picker;

    public string Category { get; set; } = "";

    public IReadOnlyList<string> Subcategories { get; set; } = [];

    /// <summary>How many number or map questions have been asked.</summary>
    public int Step { get; set; }
}
