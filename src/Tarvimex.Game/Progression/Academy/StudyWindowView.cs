using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>The academy's window: the slots in pairs on the left, and the tutor in his study on the right.</summary>
public sealed class StudyWindowView : WindowFrame
{
    /// <summary>From one row of slots to the next.</summary>
    public const float RowStep = 226;

    private const float ColumnStep = 456;
    private const float SlotsGap = 50;
    private const float TutorScale = 0.66f;

    // Where the tutor stands on the study's floor, above the button.
    private const float TutorFeet = 118;

    // The study's picture at its full size, which a paper lower than it shrinks in these proportions.
    private static readonly Vector2 StudySize = new(480, 682);

    private readonly Image _study = new Image(Art.Get("academyStudy")).Sized(StudySize.X, StudySize.Y).At(Anchor.Right);

    public StudyWindowView()
        : base(Ui.Text("mainAcademy", Theme.HeadingFont), [])
    {
        // Low on the study's floor, clear of the tutor's feet.
        UpgradeButton.AlongBottom(92, above: 6, sides: 20);
        this.Sized(1500, 860).Content.Containing(_study.Containing(Tutor, UpgradeButton), Slots);
    }

    public Sapion Tutor { get; } = new Sapion().Standing(Anchor.Bottom, 0, TutorFeet, scale: TutorScale);

    public ActionButton UpgradeButton { get; } = new ActionButton(Theme.Green).Named("upgradeAcademy");

    private Node Slots { get; } = new Node().Stretched(top: 16, right: StudySize.X + SlotsGap);

    /// <summary>A last slot without a partner stands in the middle.</summary>
    public StudyScroll Place(StudyScroll scroll, int slot, int slots)
    {
        var (row, column) = Math.DivRem(slot, 2);
        var isAlone = column == 0 && slot == slots - 1;
        return Slots.Add(scroll.At(isAlone ? 0 : (column - 0.5f) * ColumnStep, (1 - row) * RowStep));
    }

    // The study keeps to the paper's height, as a window on a low screen has less of it, and the tutor shrinks with it on its
    // floor; the button keeps its size for its caption.
    protected override void Arrange()
    {
        base.Arrange();
        var shrink = Math.Clamp(Content.Height / StudySize.Y, 0, 1);
        _study.Size = StudySize * shrink;
        (Tutor.Scale, Tutor.Y) = (new Vector2(TutorScale * shrink), TutorFeet * shrink);
        Slots.Stretched(top: 16, right: _study.Width + SlotsGap);
    }
}
