/*
 * Draws one tab as a caption and badge over a plate with square bottom corners. Setting IsSelected
 * only stores the choice; Arrange turns it into colours.
 */
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Look;

public sealed class WindowTab : Button
{
    private readonly Shape _plate = new Shape(Color.Clear, Theme.Radius) { BottomRadius = 0 }.Stretched();

    public WindowTab(string key)
    {
        Caption = Ui.Text(key, 38).Stretched(left: 16, right: 16, bottom: 6);
        this.Named(key).Stretched().Growing().Containing(_plate, Caption, Badge);
    }

    public Label Caption { get; }

    public Badge Badge { get; } = new();

    public bool IsSelected { get; set; }

    /// <summary>What it is cut from while selected.</summary>
    public Color PageColor { get; init; } = Theme.Paper;

    public Color IdleTextColor { get; init; } = Theme.Lilac;

    protected override void OnClicked()
    {
        MusicManager.Instance.Click();
        base.OnClicked();
    }

    protected override void Arrange()
    {
        // Selection wins over hovering, and a tab that can't be used gets no hover tint.
        _plate.Color = IsSelected ? PageColor : IsHovered && IsInteractable ? Color.White.WithAlpha(0.18f) : Color.Clear;
        Caption.Color = IsSelected ? Theme.Ink : IdleTextColor.WithAlpha(Interactable ? 1 : 0.45f);
        // The badge moves with the text: a caption 100 wide gives x = 50 + 28 = 78.
        Badge.Position = new Vector2((Caption.TextWidth / 2) + 28, 22);
    }
}
