namespace Tarvimex.Game.Competition.Cups;

/// <summary>A league's cup. Resize it by its scale, which takes the letter along.</summary>
public sealed class CupView : Image
{
    private readonly Label _letterText = Ui.Label(size: 40).Fitted().At(0, 18);
    private readonly Image _letterImage = Ui.Icon("cupTopMark", 44).At(0, 19).Hidden();

    public CupView() => this.Sized(112).Containing(_letterText, _letterImage);

    /// <summary>The league's letter, engraved on the cup.</summary>
    public Label Letter => _letterText;

    public void Init(League league)
    {
        // A number that no league has, from a newer server, is no league known.
        if (league is not (>= League.Novice and <= League.Sapion))
            league = League.Default;

        Sprite = Art.Get($"cup{(int)(league == League.Default ? League.Master : league)}");
        _letterText.Text = league.Letter();
        _letterText.Active = league is not (League.Sapion or League.Default);
        _letterImage.Active = league == League.Sapion;
    }
}
