using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The tutor, the cloud that he speaks in, and the button that answers him.</summary>
public sealed class TutorSpeech : Node
{
    private const float TutorScale = 0.72f;

    private readonly Label _tutorialText = Ui.Paragraph(size: 38).Named("tutorialText").Stretched(76, 84, 76, 84);
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")).Sized(720, 400);
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private Sapion? _orsel;

    public TutorSpeech() => this.Hidden().Containing(_tutorialLittleCloud, _tutorialCloud.Containing(_tutorialText), GotIt);

    public ActionButton GotIt { get; } = Ui.Button("gotIt", Theme.Green);

    /// <summary>Made when he is first needed, and kept for the rest of the visit.</summary>
    public Sapion Orsel => _orsel ??= SpawnOrsel();

    /// <summary>Shows all that the speech needs, whatever the last one left hidden.</summary>
    public void Say(string key, bool gotIt, TutorSpot? spot = null)
    {
        spot ??= TutorSpot.Middle;
        (Active, GotIt.Active) = (true, gotIt);
        this.At(spot.Origin);
        _tutorialText.Localized(key);
        Orsel.Standing(Anchor.Center, spot.Feet.X, spot.Feet.Y, TutorScale);
        (_tutorialCloud.Position, _tutorialCloud.Scale) = (spot.Cloud, new Vector2(spot.CloudScale));
        (_tutorialLittleCloud.Position, GotIt.Position) = (spot.Tail, spot.GotIt);
    }

    private Sapion SpawnOrsel()
    {
        var orsel = Add(new Sapion());
        orsel.SendToBack();
        orsel.SetSapion(parts: null, Character.Orsel);
        AssetsLoader.Instance.KeepCharacter(Character.Orsel, orsel);
        return orsel;
    }
}
