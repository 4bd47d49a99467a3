namespace Tarvimex.Game.Look;

/// <summary>An input field in a white well whose rim turns blue while it has the keyboard.</summary>
public sealed class TextBox : InputField
{
    public TextBox(float fontSize = Theme.BodyFont)
    {
        var well = Add(new Shape(Color.White, 18) { BorderWidth = 3, BorderColor = Theme.Straw }.Stretched());
        well.SendToBack();
        FocusChanged += focused => well.BorderColor = focused ? Theme.Blue : Theme.Straw;
        TextArea.Stretched(20, 9, 20, 9);
        (TextLabel.Color, Placeholder.Color) = (Theme.Ink, Theme.Muted);
        SetFont(Face.Body, fontSize);
        Size = new Vector2(600, 76);
    }

    public void SetFont(Face face, float size)
    {
        TextLabel.Face = Placeholder.Face = face;
        TextLabel.FontSize = Placeholder.FontSize = size;
    }
}
