/*
 * Lays the flag cards out in a row that scrolls sideways and keeps them by flag code.
 * SetSpecialFlags builds the cards, UpdateFlagData later passes a changed state to one of them,
 * and SomeConfirmationOpened keeps at most one confirmation open.
 */
namespace Tarvimex.Game.Menu.Flags;

/// <summary>The row of the flags that cost gems.</summary>
public sealed class SpecialFlagsScrollController() : ScrollView(Axis.Horizontal)
{
    private const float Gap = 16;
    private const float CardWidth = SpecialFlagHolder.CardWidth;

    private readonly Dictionary<string, SpecialFlagHolder> _specialFlagHolders = [];

    public void SetSpecialFlags(SpecialFlagData[] flags, Action<string, FlagHolder> flagSelected)
    {
        // A gap goes before the first card and after each one: three flags take 16 + 222 * 3 =
        // 682.
        Content.Width = Gap + ((CardWidth + Gap) * flags.Length);
        foreach (var (index, data) in flags.Index())
        {
            // The card's centre: 119, 341, 563 and so on.
            var x = (CardWidth / 2) + Gap + ((CardWidth + Gap) * index);
            var card = new SpecialFlagHolder(data, SomeConfirmationOpened, flagSelected);
            _specialFlagHolders[data.FlagCode] = Content.Add(card.CenteredAt(Anchor.Left, x, 0));
            // For the third card 563 - 206 = 357; for the first, 119 - 206 is negative and becomes
            // 0.
            if (data.Selected)
                Offset = Math.Clamp(x - CardWidth, 0, MaxOffset);
        }
    }

    public void UpdateFlagData(string flagCode, bool selected, bool bought)
    {
        if (!_specialFlagHolders.TryGetValue(flagCode, out var card))
            return;

        card.UpdateBought(bought);
        if (selected)
            card.Select();
        else
            card.Deselect();
    }

    private void SomeConfirmationOpened(SpecialFlagHolder opened)
    {
        foreach (var card in _specialFlagHolders.Values.Where(card => card != opened))
            card.CloseConfirmation();
    }
}
