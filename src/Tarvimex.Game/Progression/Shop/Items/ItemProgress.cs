namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>An item's levels side by side, each as wide as what it adds to the skill.</summary>
public sealed class ItemProgress : Stack
{
    private readonly Shape? _nextStep;

    public ItemProgress(ItemOffer offer)
        : base(Axis.Horizontal, spacing: 6)
    {
        foreach (var (index, gain) in offer.Steps.Index())
        {
            var isFilled = index < offer.FilledSteps;
            var step = Add(Ui.Panel(isFilled ? Theme.Gold : Theme.Paper, 14).Stretched().Growing(gain));
            step.Add(Ui.Label($"+{gain}", Theme.SmallestFont).Colored(isFilled ? Theme.Ink : Theme.Muted).Stretched());
            if (index == offer.FilledSteps)
                _nextStep = step;
        }
    }

    /// <summary>Half fills the level that a purchase would add.</summary>
    public void Preview(bool isOn) => _nextStep?.Color = Color.Lerp(Theme.Paper, Theme.Gold, isOn ? 0.5f : 0);
}
