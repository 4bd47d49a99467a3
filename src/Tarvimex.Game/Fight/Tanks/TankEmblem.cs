using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>The clan's emblem, worn over the star that other tanks show.</summary>
internal sealed class TankEmblem : Node
{
    private readonly ClanEmblemController _emblem = new ClanEmblemController(92).Hidden();

    public TankEmblem() => Add(_emblem);

    public void SetEmblem(ClanEmblemData? emblem)
    {
        _emblem.Active = emblem is not null;
        if (emblem is not null)
            _emblem.SetEmblem(emblem);
    }
}
