namespace Tarvimex.Game.Social;

/// <summary>A row's place in its list: a number, or in a top a medal for the first three.</summary>
public sealed class PlaceMark : Node
{
    private readonly Label _place = Ui.Label().Colored(Theme.Muted).Stretched(left: -12, right: -12);
    private readonly Image _medal = new Image().Sized(72);

    public PlaceMark() => this.Sized(64).Containing(_place, _medal);

    public void Show(int position, bool inTop)
    {
        _medal.Active = inTop && position is >= 1 and <= 3;
        _medal.Sprite = _medal.Active ? Art.Get($"placeMedal{position}") : null;
        (_place.Text, _place.Active) = (position.ToString(), position > 0 && !_medal.Active);
    }
}
