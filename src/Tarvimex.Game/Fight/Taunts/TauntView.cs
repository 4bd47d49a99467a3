/*
 * Lays out a reusable menu row and decides whether its taunt is locked. Show fills the row and
 * makes it visible, then SetTauntAvailability switches the padlock or the level mark. Those marks'
 * Active flags are the only record of the lock, and the menu reads them through LockedByBuying and
 * LockedByLevel when the row is clicked.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Fight;

/// <summary>One row of the taunt menu, which stands on the menu's panel.</summary>
public sealed class TauntView : PressButton
{
    /// <summary>
    /// The step from row to row, Gap included; the button itself is 88 high.
    /// </summary>
    public const float RowHeight = 96;
    public const float RowWidth = 620;

    /// <summary>Between one row and the next.</summary>
    public const float Gap = 8;

    private const float LockedOpacity = 0.65f;

    private readonly Label _text = Ui.Paragraph(size: 30).Aligned(Anchor.Left).Stretched(left: 28, right: 120, bottom: 8);
    private readonly Image _padlock = Ui.Icon("tauntLock", 52).At(Anchor.Right, -26, 4);
    private readonly Label _level = Ui.Label(size: Theme.SmallFont).Fitted();
    private readonly Node _book;

    public TauntView()
    {
        _book = Ui.Row(4, Ui.Icon("tauntLevel", 48), _level).Fitted().At(Anchor.Right, -22, 4);

        // The rim sets it off from the menu's panel.
        var card = Ui.Card().Stretched();
        (card.Lip, card.LipColor, card.BorderWidth, card.BorderColor) = (8, Theme.Dusk, 3, Theme.Dusk);
        Face.Containing(card, _text, _padlock, _book);
        this.Sized(RowWidth, RowHeight - Gap).At(Anchor.BottomLeft).Hidden();
        GreysWhenDisabled = false;
    }

    public string Key { get; private set; } = "";

    public bool LockedByBuying => _padlock.Active;

    public bool LockedByLevel => _book.Active;

    public void Show(Taunt taunt, string text)
    {
        (Key, _text.Text, Active) = (taunt.Key, text, true);
        SetTauntAvailability(taunt);
    }

    private void SetTauntAvailability(Taunt taunt)
    {
        var player = GameController.Instance.MyPlayerContext;
        // Must be set before the next line, which reads it through LockedByBuying.
        _padlock.Active = !taunt.Free && !player.TauntsPurchased;
        // At most one mark shows. For a player of level 5, an unbought taunt of level 12 shows the
        // padlock; once bought, it shows the level until the player reaches 12.
        _book.Active = !LockedByBuying && player.Level < taunt.Level;
        _level.Text = $"{taunt.Level}";
        _text.Opacity = LockedByBuying || LockedByLevel ? LockedOpacity : 1;
    }
}
