/*
 * Reads and checks the settings that the clan form sends, and tells which of them an edit has
 * changed.
 */
using Tarvimex.LocalServer.Names;

namespace Tarvimex.LocalServer.Clans;

/// <summary>What the clan form sends.</summary>
public sealed record ClanSettings(string Name, string Description, ClanType Type, int MinCups, Emblem Emblem)
{
    private const int LongestDescription = 120;

    public static ClanSettings Read(Argument form)
    {
        var name = NamesFeature.Allowed(form["name"]);
        // Line breaks turn into spaces first; left in, they would be refused below as control
        // characters.
        var description = form["description"].Text(LongestDescription).ReplaceLineEndings(" ").Trim();
        if (!Readable.ShowsAnything(description) || description.Any(char.IsControl))
            throw Refusal.Toast("clanNeedsDescription");

        var type = (ClanType)form["type"].Int((int)ClanType.Open, (int)ClanType.Closed);
        return new(name, description, type, form["minCups"].Int(min: 0), Emblem.Read(form["emblem"]));
    }

    /// <summary>The text keys of the settings that differ.</summary>
    public IEnumerable<string> ChangedFrom(ClanSettings old)
    {
        // Runs only as the result is enumerated, which may be after the clan has its new settings:
        // both records compared here are immutable.
        if (Name != old.Name)
            yield return "clanFieldName";
        if (Description != old.Description)
            yield return "clanFieldDescription";
        if (Type != old.Type)
            yield return "clanFieldType";
        if (MinCups != old.MinCups)
            yield return "clanFieldMinCups";
        // Compares the background and both patterns by value, so an emblem sent back unchanged
        // does not count.
        if (Emblem != old.Emblem)
            yield return "clanFieldEmblem";
    }
}
