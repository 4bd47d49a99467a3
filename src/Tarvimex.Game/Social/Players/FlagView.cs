using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Social.Players;

/// <summary>A player's flag. An unknown code leaves its place empty.</summary>
public sealed class FlagView : Image
{
    public FlagView(float width = 64) => Size = new Vector2(width, width * 0.75f);

    public string Code
    {
        get;
        set => (field, Sprite) = (value, AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.FlagsData, value));
    } = "";
}
