using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Look;

/// <summary>The pictures of the screens, by name: first those that ship with the program, then the installed templates bundle.</summary>
public sealed class Art : IDisposable
{
    private readonly Bundle _builtin = new(Application.Current.StreamingPath("builtin"));

    public static Sprite? Get(string name) =>
        Application.Current.State<Art>()._builtin.Load<Sprite>(name)
        ?? AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.PrefabsData, name);

    public void Dispose() => _builtin.Dispose();
}
