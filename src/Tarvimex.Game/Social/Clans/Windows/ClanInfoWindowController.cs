namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Puts a clan panel into a dialog and does no more. <see cref="ClanInfoWindow"/> is the whole window.</summary>
public sealed class ClanInfoWindowController(Node dialog) : Behaviour
{
    public ClanInfo Panel { get; } = new();

    protected override void OnCreated() => dialog.Add(Panel);
}
