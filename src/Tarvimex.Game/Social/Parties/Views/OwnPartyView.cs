using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Parties;

/// <summary>Shows the player's own party for as long as there is one.</summary>
public abstract class OwnPartyView : Node
{
    private readonly PartyComponent _party = GameController.Instance.PartyComponent;

    /// <summary>None without a party.</summary>
    protected PartyMembersPanel? Panel { get; private set; }

    /// <summary>What a tap on a free place does.</summary>
    protected abstract Action? PlusAction { get; }

    /// <summary>Where the members' menus open: by default over this view alone.</summary>
    protected virtual Node? MenuLayer => null;

    protected override void OnShown()
    {
        _party.PartyUpdated += SetParty;
        SetParty(partyIsOver: false);
    }

    protected override void OnHidden() => _party.PartyUpdated -= SetParty;

    protected override void OnDestroyed() => _party.PartyUpdated -= SetParty;

    protected virtual void SetParty(bool partyIsOver)
    {
        Panel?.Destroy();
        Panel = _party.PartyExists() ? Add(new PartyMembersPanel { MenuLayer = MenuLayer }) : null;
        Panel?.SetPanel(_party.GetPartyName(), _party.GetPartyMembers(), _party.Clan, _party.InTank, PlusAction, isAtScroll: false);
    }
}
