namespace Tarvimex.ContentBuilder.Characters;

/// <summary>Makes the served items table: every character's starting outfit, then the shop's rows.</summary>
public sealed class ItemsTableStep : IContentStep
{
    public string Name => "items-table";

    public IEnumerable<string> Inputs => [CastMember.Folder, Shop.Folder, Sources.Code("Characters")];

    public void Build(Sources sources, Outputs outputs)
    {
        var shop = Shop.Read(sources);
        var outfits = CastMember.ReadAll(sources).SelectMany(member => member.Outfit(sources.Xml(member.File)));
        outputs.WriteJson(Outputs.Served("items.json"), shop with { Items = [.. outfits.Select(piece => piece.Row), .. shop.Items] });
    }
}
