using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Social.Parties;

/// <summary>The player's party at the foot of the main scene. It fills the gap that it is given, and shrinks to a narrow one.</summary>
public sealed class PartyController : OwnPartyView
{
    public bool ShowsParty => Panel is not null;

    protected override Action PlusAction => () => MainSceneController.Current
        ?.CreateCanvas(PlayMatchWindowController.TemplateName)
        .Get<PlayMatchWindowController>()
        ?.ActivateContent((int)MatchType.Group, firstTime: false);

    // The strip holds no room for a member's menu, which opens beside it over the scene's buttons, as a menu does.
    protected override Node? MenuLayer => Parent;

    // This one is there under every window, so it speaks for the play window's panel too.
    protected override void SetParty(bool partyIsOver)
    {
        base.SetParty(partyIsOver);
        if (partyIsOver)
            QuickNotificationManager.Neutral("partyOver");
    }

    protected override void Arrange() => Panel?.Scale = new Vector2(Math.Min(1, Width / Panel.Width));
}
