/*
 * Shows one star by laying the full picture over the empty one, so filling it only switches the
 * upper image; a press passes its number on.
 */
namespace Tarvimex.Game.Menu.RateUs;

public sealed class RateUsStarView : PressButton
{
    private readonly Image _fullStar = new Image(Art.Get("awardStar")).Stretched().Hidden();

    public RateUsStarView(int starNumber, Action<int> callback)
    {
        Face.Containing(new Image(Art.Get("awardStarEmpty")).Stretched(), _fullStar);
        this.Named($"star{starNumber}").Sized(124).OnClick(() => callback(starNumber));
    }

    public bool Filled { get => _fullStar.Active; set => _fullStar.Active = value; }
}
