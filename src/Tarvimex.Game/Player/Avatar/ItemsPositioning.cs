using System.Text.Json;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>The frames of the characters' sprites. A character's list is read when it is first drawn.</summary>
public static class ItemsPositioning
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private static Dictionary<int, CharFrames> CharsFrames => DataTable.Get<Dictionary<int, CharFrames>>();

    /// <summary>Forgets what was read, since new art may have been installed.</summary>
    public static void LoadData()
    {
        Log.Info("ItemsPositioning.LoadData()");
        CharsFrames.Clear();
    }

    public static void LoadCharFrame(Character character)
    {
        var index = (int)character;
        if (CharsFrames.ContainsKey(index))
            return;

        var asset = AssetsLoader.Instance.LoadAsset<TextAsset>(AssetsConfigs.CharsData.OfCharacter(index), $"char{index}Pos");
        CharsFrames[index] = (asset is null ? null : JsonSerializer.Deserialize<CharFrames>(asset.Text, Format))
            ?? throw AssetsLoader.Instance.Lacking($"The art of {character} has no frames.");
    }

    /// <summary>The character's frames must have been loaded.</summary>
    public static ItemFrame? GetItemFrame(int charIndex, string filename) =>
        Array.Find(CharsFrames[charIndex].Frames, frame => frame.Filename == filename);

    public static ItemFrame? GetItemFrame(int charIndex, ItemData itemData, bool isMirror) =>
        GetItemFrame(charIndex, itemData.FormFileNames((Character)charIndex, isMirror).Sprite);
}
