using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>Keeps the player's own character ready, since its avatar is the one built most often.</summary>
public static class MySapionSpritesLoader
{
    private static Cache Kept => Application.Current.State<Cache>();

    public static void LoadMySapionSprites(Character character)
    {
        try
        {
            Kept.Sprites = character == Character.Undefined ? null : new SapionSprites(character);
        }
        catch (ArtUnderRepairException e)
        {
            // Each avatar reads its own then, once the art is back.
            Log.Info($"The own avatar is not kept ready: {e.Message}");
            Kept.Sprites = null;
        }
    }

    /// <summary>The kept sprites if they are this character's; otherwise they are read from its bundle.</summary>
    public static SapionSprites SpritesOf(Character character) =>
        Kept.Sprites is { } kept && kept.Character == character ? kept : new SapionSprites(character);

    private sealed class Cache
    {
        public SapionSprites? Sprites { get; set; }
    }
}
