/*
 * Shows both sides' strip before a fight and, unless the fight is in tanks, a card with a random
 * tip that changes when tapped. Init fills the strip and slides it up, and only then fades the
 * card in. Close runs the other way: the card fades out and then the strip slides down.
 */
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Fight;

/// <summary>Introduces the two sides, with a tip to read meanwhile.</summary>
public sealed class PreFight : FadingPanel
{
    /// <summary>
    /// Tips are looked up by the keys tip0 to tip33, so this number must match the texts that
    /// exist.
    /// </summary>
    private const int HintsNumber = 34;

    /// <summary>Narrow enough to keep clear of the heads of teams that stand close to the middle.</summary>
    private const float TipWidth = 740;

    private readonly OpponentsInfo _opponentsInfo = new();
    private readonly Label _hint = Ui.Paragraph(size: 36).Stretched(left: 170, top: 20, right: 40, bottom: 30).Aligned(Anchor.Left);
    private readonly PressButton _hintBtn;
    private readonly List<int> _unusedHints = [];

    public PreFight()
    {
        var card = Ui.Card().Stretched().Containing(Ui.Icon("tipBulb", 110).At(Anchor.Left, 34, Theme.Lip / 2), _hint);
        _hintBtn = Body.Add(new PressButton(card).Named("tip").Sized(TipWidth, 250).At(0, 40).OnClick(ChangeHint));
        // Added to the panel and not to Body, so the strip slides on its own and is untouched by
        // Body's fade.
        Add(_opponentsInfo);
    }

    public void Init(FightComponent fightComponent, Action? openedCallback)
    {
        var (left, right) = (fightComponent.Team1, fightComponent.Team2);
        MusicManager.Instance.Found();
        _unusedHints.Clear();
        DrawHint();
        (_hintBtn.Active, Body.Opacity) = (!fightComponent.InTanks, 0);

        _opponentsInfo.SetFlags(left, right);
        _opponentsInfo.SetCups(left, left.GetCups(), right, right.GetCups());
        // The streaks are set only for a duel. Before the fight the shown and the real streak are
        // the same number.
        if (!fightComponent.IsGroupFight())
            _opponentsInfo.SetAlpha(left.WinStreak, left.WinStreak, right.WinStreak, right.WinStreak);
        _opponentsInfo.ShowOpponentsInfo(() => Fade(0, 1, openedCallback));
    }

    public void Close(Action? closedCallback) => CloseWith(_opponentsInfo, closedCallback);

    private void ChangeHint()
    {
        Analytics.Report("FightTip");
        DrawHint();
    }

    // Every tip is shown once before any repeats.
    private void DrawHint()
    {
        if (_unusedHints.Count == 0)
            _unusedHints.AddRange(Enumerable.Range(0, HintsNumber));

        // Next excludes its upper bound, so with 34 tips left it gives 0 to 33, and the refill
        // above keeps the list from being empty here.
        var place = Application.Current.Platform.Random.Next(_unusedHints.Count);
        _hint.Text = Texts.Get($"tip{_unusedHints[place]}");
        _unusedHints.RemoveAt(place);
    }
}
