using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>One sprite of a character, and its place in the whole figure.</summary>
public sealed record Cutout(Sprite Sprite, ItemFrame Frame)
{
    /// <exception cref="InvalidDataException">The installed art lacks it.</exception>
    /// <exception cref="ArtUnderRepairException">The art is being installed again.</exception>
    public static Cutout Load(Character character, string name)
    {
        ItemsPositioning.LoadCharFrame(character);
        var sprite = AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.CharsData.OfCharacter((int)character), name);
        return Of(sprite, ItemsPositioning.GetItemFrame((int)character, name))
            ?? throw AssetsLoader.Instance.Lacking($"The art of {character} lacks \"{name}\".");
    }

    public static Cutout? Of(Sprite? sprite, ItemFrame? frame) => sprite is null || frame is null ? null : new(sprite, frame);
}
