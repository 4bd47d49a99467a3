namespace Tarvimex.Game.Social.Chat;

/// <summary>The main scene's chat button. It counts for all channels, and stays above the veil to close the panel again.</summary>
public sealed class ChatButton(TileButton tile, ChatComponent[] chats) : ChatBadge(tile.Badge, chats)
{
    private readonly Node _home = tile.Parent!;
    private readonly Vector2 _homePosition = tile.LocalPosition;

    public void Enable() => tile.Interactable = true;

    public void Disable() => (tile.Interactable, tile.GreysWhenDisabled) = (false, false);

    public void SetOpenChatSprite() => (tile.Icon.Sprite, tile.Icon.Color) = (Art.Get("mainChat"), Color.White);

    public void SetCloseChatSprite() => (tile.Icon.Sprite, tile.Icon.Color) = (Art.Get("close"), Theme.Red);

    public void LiftInto(Node layer) => tile.SetParent(layer, keepPlace: true);

    public void PutBack()
    {
        tile.SetParent(_home);
        (tile.LocalPosition, tile.Scale) = (_homePosition, Vector2.One);
    }

    // Its place moves when the window is resized.
    protected override void OnFrame()
    {
        if (tile.Parent != _home)
            (tile.WorldPosition, tile.Scale) = (Vector2.Transform(_homePosition, _home.LocalToWorld), _home.Scale);
    }
}
