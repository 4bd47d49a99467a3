using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Look;

/// <summary>A sand strip of a list, with its cells in a line. It warms under the pointer and darkens when pressed.</summary>
public class ListRow : Button
{
    private readonly Shape _plate = Ui.Panel(Theme.Sand).Stretched();

    public ListRow(float height, params IEnumerable<Node> cells)
    {
        Cells = Ui.Row(20, cells).Justified(0).Padded(24).Stretched();
        this.AlongTop(height).Containing(_plate, Cells);
    }

    /// <summary>Let one of them grow to push the rest to the right edge.</summary>
    public Stack Cells { get; }

    /// <summary>Sand, or honey for the player's own row.</summary>
    public Color Color { get; set; } = Theme.Sand;

    protected override void OnClicked()
    {
        MusicManager.Instance.Click();
        base.OnClicked();
    }

    protected override void Arrange() =>
        _plate.Color = Color.Lerp(Color, Theme.Straw, IsPressed ? 0.6f : IsHovered && IsInteractable ? 0.3f : 0);
}
