namespace Tarvimex.Game.Menu.Search;

/// <summary>Numbered as the server sends it.</summary>
public enum SearchStatus
{
    None,
    Solo,
    GroupWithParty,
    GroupNoParty,
}
