/*
 * Shows two plates, points on the left and the question's number on the right, each hidden until
 * its first value is set. PlusRoundPoints counts a gain into the total by calling SetRoundPoints
 * at each step, which keeps the shown value in _pointsValue.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The daily fight's points under the player's panel, and the number of the question under the tutor's.</summary>
public sealed class RoundText : Node
{
    private const float PlusAnimationDuration = 1.2f;
    private const float PlateWidth = 340;
    public const float PlateHeight = 64;
    /// <summary>
    /// Negative, as a plate moves down from its top anchor by a negative y. Reach turns the sign
    /// round to get a distance.
    /// </summary>
    private const float Top = -(Theme.Margin + PlayerProgress.PanelHeight - 42);

    /// <summary>How far down from the top edge its plates reach.</summary>
    public const float Reach = -Top + PlateHeight;

    private readonly Label _round = Caption(Color.White);
    private readonly Label _points = Caption(Theme.Gold);
    private readonly Label _plus = Caption(Color.White);
    private readonly Shape _plusPlate;
    private float _pointsValue;
    private Routine? _counting;

    public RoundText()
    {
        _plusPlate = Plate(_plus).Sized(150, PlateHeight).CenteredAt(Anchor.Right, 87);
        var points = Plate(_points).At(Anchor.TopLeft, Theme.Margin, Top).Containing(_plusPlate);
        this.Stretched().Containing(points, Plate(_round).At(Anchor.TopRight, -Theme.Margin, Top));
    }

    public void SetRoundNumber(int roundNumber, int totalRounds)
    {
        // The parent is the plate that Plate built around the label.
        _round.Parent!.Active = true;
        _round.Text = $"{Texts.Get("round")}: {roundNumber} / {totalRounds}";
    }

    public void SetRoundPoints(float points)
    {
        _points.Parent!.Active = true;
        _pointsValue = Rounded(points);
        _points.Text = $"{Texts.Get("points")}: {DailyPoints.Text(_pointsValue)}";
    }

    public void PlusRoundPoints(float plusPoints)
    {
        // The start is fixed here because each step overwrites _pointsValue. From 10 with a gain
        // of 2.5, t = 0.5 shows 11.25 and t = 1 shows 12.5.
        var (start, gain) = (_pointsValue, Rounded(plusPoints));
        (_plus.Text, _plusPlate.Color) = ($"+{DailyPoints.Text(gain)}", gain > 0 ? Theme.Green : Theme.Muted);
        _plusPlate.PopIn();
        // Two counts running together would overwrite each other's points.
        _counting?.Stop();
        _counting = Tween(1 / PlusAnimationDuration, t => SetRoundPoints(start + (plusPoints * t)), () => _plusPlate.Active = false);
    }

    /// <summary>
    /// To two decimals: 12.346 becomes 12.35.
    /// </summary>
    private static float Rounded(float points) => MathF.Round(points * 100) / 100;

    private static Label Caption(Color color) => Ui.Label(size: 38).Colored(color).Stretched(left: 16, right: 16);

    private static Shape Plate(Label caption) => Ui.Pill(Theme.Dusk).Sized(PlateWidth, PlateHeight).Containing(caption).Hidden();
}
