/*
 * Rows are built without a name by BuildRow, and SetItem writes one into a row's label.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

/// <summary>The simplest recycling list: rows of 100 units that show a name.</summary>
public sealed class NameList(SmoothScroll scroll, Action<string>? tapped = null)
    : SmoothScrollController<ListRow, string>(scroll, () => BuildRow(tapped))
{
    protected override void SetItem(ListRow cell, string info) => cell.Find<Label>()!.Text = info;

    private static ListRow BuildRow(Action<string>? tapped)
    {
        var name = Ui.Label().Aligned(Anchor.Left).Stretched().Growing();
        // Reads the label at the tap, not when the row is built, so a reused row reports the name
        // it shows now.
        return new ListRow(100, Ui.Icon("gemGlow", 64), name, Ui.Icon("goldGlow", 56)).OnClick(() => tapped?.Invoke(name.Text));
    }
}
