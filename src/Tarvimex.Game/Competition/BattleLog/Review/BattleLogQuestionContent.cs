/*
 * Draws a question's row, narrow or open. The constructor sets the outcome's colours and the
 * narrow layout; ExpandContent and NarrowContent both go through Change, which fades the text out,
 * swaps layout and answers while nothing can be seen, and fades back in. The header and the
 * outcome's pill lie outside the fading group, so they stay visible throughout. The row's own
 * height is animated by BattleLogQuestion, which must call these methods along with it.
 */
namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A question's text on a panel in the colour of its outcome, and while the row is open the answers under it.</summary>
public sealed class BattleLogQuestionContent : Shape
{
    private const float FadeSpeed = 8;
    private const float ExpandedTextHeight = 116;
    private const float TextMargin = 88;
    private const float BadgeWidth = 210;

    private readonly QuestionLog _questionLog;
    private readonly float _narrowedTextHeight;
    private readonly Label _questionText;
    private readonly Node _questionTypeGroup;
    private readonly Node _contentGroup;
    /// <summary>
    /// Built anew at each opening, so its picture or sound is loaded again each time.
    /// </summary>
    private BattleLogQuestionHiddenContent? _hiddenContent;

    public BattleLogQuestionContent(QuestionLog questionLog, float narrowedTextHeight)
        : base(Color.Clear, Theme.Radius)
    {
        (_questionLog, _narrowedTextHeight, Clips) = (questionLog, narrowedTextHeight, true);
        var (color, glyph) = questionLog.GetWinner() switch
        {
            RoundWinner.Player => (Theme.Green, "check"),
            RoundWinner.Enemy => (Theme.Red, "close"),
            _ => (Theme.Muted, "minus"),
        };
        // The panel takes 16% of the outcome's colour over the paper; the pill takes it in full.
        Color = Color.Lerp(Theme.Paper, color, 0.16f);
        Header = new ListRow(narrowedTextHeight) { Color = Color };

        _questionText = Ui.Paragraph(questionLog.Question).Cut();
        _questionTypeGroup = new Node(TypeBadge(questionLog)).AlongTop(narrowedTextHeight, sides: 20);
        var outcome = Ui.Pill(color).Sized(48).At(Anchor.TopLeft, 20, -19).Containing(Ui.Icon(glyph, 30));
        _contentGroup = Ui.Layer(_questionText, _questionTypeGroup);
        this.Containing(Header, outcome, _contentGroup);
        PlaceText(expanded: false);
    }

    /// <summary>Lies behind the text, and opens and closes the row.</summary>
    public ListRow Header { get; }

    public void ExpandContent() => Change(expanded: true);

    public void NarrowContent() => Change(expanded: false);

    /// <summary>
    /// Shows a numbers question's correct answer even in the narrow row, and marks a map question
    /// with an icon. A choice question and one of an unknown kind get no badge.
    /// </summary>
    private static Node[] TypeBadge(QuestionLog question) => question.RoundQuestionLog switch
    {
        NumbersRoundQuestionLog numbers =>
        [
            Ui.Pill(Theme.Dusk).Sized(BadgeWidth - 30, 52).At(Anchor.Right)
                .Containing(Ui.Label($"{numbers.CorrectAnswer}", Theme.SmallFont).Colored(Color.White).Stretched()),
        ],
        MapRoundQuestionLog => [Ui.Icon("mapQuestion", 64).At(Anchor.Right)],
        _ => [],
    };

    private void Change(bool expanded)
    {
        // Stops fades still running from an earlier tap. Otherwise an old one could finish later
        // and lay the row out for the state it has just left.
        StopAllRoutines();
        FadeContent(_contentGroup, 0, () =>
        {
            PlaceText(expanded);
            // Goes before the new one is added, so that two sets of answers never lie over each
            // other.
            _hiddenContent?.Destroy();
            if (expanded)
                _hiddenContent = _contentGroup.Add(new BattleLogQuestionHiddenContent(_questionLog, ExpandedTextHeight));

            FadeContent(_contentGroup, 1);
            // The badge goes while the row is open, since the text then takes the full width.
            FadeContent(_questionTypeGroup, expanded ? 0 : 1);
        });
    }

    private void FadeContent(Node group, float targetAlpha, Action? done = null)
    {
        // Starts from the present opacity, so a fade that was cut short carries on without a jump.
        var startAlpha = group.Opacity;
        Tween(FadeSpeed, t => group.Opacity = float.Lerp(startAlpha, targetAlpha, t), done);
    }

    private void PlaceText(bool expanded)
    {
        // The header follows the text's height, so the answers below it lie outside the area that
        // opens and closes the row.
        Header.Height = expanded ? ExpandedTextHeight : _narrowedTextHeight;
        // Narrow, the text keeps clear of the badge: 210 - 88 = 122 of extra room. Side margins of
        // 88 + 61 = 149 and a shift of -61 leave 88 on the left and 210 on the right. Open, both
        // margins are 88.
        var badgeRoom = expanded ? 0 : BadgeWidth - TextMargin;
        _questionText.AlongTop(Header.Height, sides: TextMargin + (badgeRoom / 2)).X = -badgeRoom / 2;
        (_questionText.FontSize, _questionText.Face) = expanded ? (38, Face.Display) : (30, Face.Body);
        _questionText.Alignment = expanded ? Anchor.Center : Anchor.Left;
    }
}
