/*
 * Pairs a flag's code and picture with a chosen state, stored only as the frame's visibility.
 * Select passes the card itself to FlagSelected, so that the listener can deselect the previous
 * one.
 */
namespace Tarvimex.Game.Menu.Flags;

/// <summary>A card with a flag on it, which gets a green frame while it is the chosen one.</summary>
public class FlagHolder : PressButton
{
    private readonly Shape _selectedPanel =
        new Shape(Theme.Honey, Theme.LargeRadius) { BorderWidth = 7, BorderColor = Theme.Green }.Stretched().Hidden();

    public FlagHolder(Color color) => Face.Containing(Ui.Card(color).Stretched(), _selectedPanel, FlagImage);

    public Image FlagImage { get; } = new();

    public string FlagCode { get; private set; } = "";

    public Action<string, FlagHolder>? FlagSelected { get; set; }

    public bool IsSelected => _selectedPanel.Active;

    /// <summary>
    /// Leaves the frame alone, so a selected card stays selected while the carousel changes its
    /// flag.
    /// </summary>
    public void SetFlag(string code, Sprite? sprite) => (FlagCode, FlagImage.Sprite) = (code, sprite);

    public void Select()
    {
        _selectedPanel.Active = true;
        FlagSelected?.Invoke(FlagCode, this);
    }

    public void Deselect() => _selectedPanel.Active = false;

    public void MakeUnclickable() => BlocksInput = false;
}
