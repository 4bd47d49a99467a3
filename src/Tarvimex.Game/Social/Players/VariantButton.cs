namespace Tarvimex.Game.Social.Players;

public enum VariantButtonColor
{
    Green,
    Red,
}

/// <summary>One entry of a <see cref="VariantsBox"/>.</summary>
public sealed class VariantButton() : ActionButton(Theme.Green)
{
    public const float ButtonHeight = 68;

    /// <summary>A press runs the action and then closes the box.</summary>
    public void SetVariant(VariantsBoxButton variant, VariantsBox box)
    {
        (Label.Text, Label.FontSize) = (variant.ButtonText, 30);
        Color = variant.ButtonColor == VariantButtonColor.Red ? Theme.Red : Theme.Green;
        Clicked += () => variant.ButtonAction(this);
        Clicked += box.Destroy;
    }
}
