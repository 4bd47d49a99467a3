namespace Tarvimex.Game.Fight;

/// <summary>A side's book, with the sum of its players' levels on the cover.</summary>
public sealed class BookButton : PressButton
{
    public const float Side = 104;

    private readonly Image _cover = new Image().Stretched();
    private readonly Label _level = Ui.Label(size: 36).Colored(Color.White).Sized(66, 48).At(5, 8);

    public BookButton()
    {
        Face.Containing(_cover, _level);
        Size = new Vector2(Side);
    }

    public void Show(TeamData team)
    {
        _cover.Sprite = Art.Get(team.Players.Any(player => player.Reborn) ? "fightBookReborn" : "fightBook");
        _level.Text = $"{team.Players.Sum(player => player.Level)}";
    }
}
