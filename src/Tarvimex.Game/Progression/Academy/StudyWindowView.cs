using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>The academy's window: the slots in pairs on the left, and the tutor in his study on the right.</summary>
public sealed class StudyWindowView : WindowFrame
{
    /// <summary>From one row of slots to the next.</summary>
    public const float RowStep = 226;

    private const float StudyWidth = 480;
    private const float ColumnStep = 456;

    public StudyWindowView()
        : base(Ui.Text("mainAcademy", Theme.HeadingFont), [])
    {
        var study = new Image(Art.Get("academyStudy")).Sized(StudyWidth, 682).At(Anchor.Right);
        // Low on the study's floor, clear of the tutor's feet.
        UpgradeButton.AlongBottom(92, above: 6, sides: 20);
        this.Sized(1500, 860).Content.Containing(study.Containing(Tutor, UpgradeButton), Slots);
    }

    public Sapion Tutor { get; } = new Sapion().Standing(Anchor.Bottom, 0, 118, scale: 0.66f);

    public ActionButton UpgradeButton { get; } = new ActionButton(Theme.Green).Named("upgradeAcademy");

    private Node Slots { get; } = new Node().Stretched(right: StudyWidth + 50, top: 16);

    /// <summary>A last slot without a partner stands in the middle.</summary>
    public StudyScroll Place(StudyScroll scroll, int slot, int slots)
    {
        var (row, column) = Math.DivRem(slot, 2);
        var isAlone = column == 0 && slot == slots - 1;
        return Slots.Add(scroll.At(isAlone ? 0 : (column - 0.5f) * ColumnStep, (1 - row) * RowStep));
    }
}
