/*
 * Switches the team poster between two states whenever the party changes: without a party panel
 * the poster's cast is shown and the button offers to gather a party, and with one the panel takes
 * the cast's place and the button offers to invite more. Either way the button opens the party
 * creation window.
 */
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.Menu.Play;

/// <summary>Lies on the poster of team fights: the way to gather a party, and the party once there is one.</summary>
public sealed class PlayGroupContentRating : OwnPartyView
{
    private const float PartyMembersPanelScale = 1.35f;
    private const float PartyMembersPanelY = 24;

    private readonly FightPoster _poster;
    private readonly ActionButton _gather = new ActionButton(Theme.Blue).Sized(360, 80).At(Anchor.Bottom, 0, 14);

    public PlayGroupContentRating(FightPoster poster)
    {
        _poster = poster;
        this.Stretched().Add(_gather.OnClick(OpenPartyCreation));
    }

    protected override Action? PlusAction => null;

    protected override void SetParty(bool partyIsOver)
    {
        base.SetParty(partyIsOver);
        // Panel is read only after the base call, which may change it. With no panel the whole
        // assignment is skipped.
        Panel?.At(0, PartyMembersPanelY).Scale = new Vector2(PartyMembersPanelScale);
        _poster.Cast.Active = Panel is null;
        _gather.Label.Localized(Panel is null ? "gatherParty" : "inviteMore");
    }

    private static void OpenPartyCreation() =>
        MainSceneController.Current?.CreateCanvas(PartyCreationWindow.TemplateName).Get<PartyCreationWindow>()?.Open();
}
