/*
 * Lays out the result card: a portrait column on the left, and the trophy, result, text and button
 * beside it. The view fills in nothing itself but exposes its parts, so that the window's
 * controller can set the texts and the portrait and, for a picture, hide the button.
 */
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The card of a tournament's result. It is also the picture that gets shared, so its buttons can be taken off.</summary>
public sealed class DailyResultView : WindowFrame
{
    private const float PortraitWidth = 400;

    public DailyResultView()
        : base(Ui.Label(size: 48), [])
    {
        var portrait = Ui.Panel(Theme.Honey).Containing(SapionImage, PlayerName, Level)
            .Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(PortraitWidth, 0);
        var trophy = Ui.Icon("playDaily", 120).At(Anchor.Top, 0, -4);
        var verdict = new Node(trophy, DailyResult, DailyText, ActionButton).Stretched(left: PortraitWidth + 40);
        Content.Containing(portrait, verdict);
        this.Sized(1120, 720);
    }

    public Image SapionImage { get; } = new Image().Sized(372, 434).At(Anchor.Top, 0, 10);

    public Label PlayerName { get; } = Ui.Label(size: 38).Cut().AlongBottom(52, above: 62, sides: 16);

    public LevelMark Level { get; } = new LevelMark(32).At(Anchor.Bottom, 0, 18);

    public Label DailyResult { get; } = Ui.Label(size: 104).AlongTop(136, below: 124);

    /// <summary>
    /// The result above ends at 124 + 136 = 260 and the button takes the lowest 108, so these
    /// insets keep the text clear of both.
    /// </summary>
    public Label DailyText { get; } = Ui.Paragraph(size: 36).Stretched(top: 262, bottom: 124);

    public ActionButton ActionButton { get; } = new ActionButton(Theme.Green).Named("dailyShare").Sized(420, 108).At(Anchor.Bottom);
}
