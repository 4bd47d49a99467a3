/*
 * Draws the book button with its level and a gauge of experience, which callers either set at once
 * or let fill over time. Both ways write the same gauge, so each first stops a filling that is
 * still under way.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Progression.Books;

/// <summary>The main scene's book button, with the player's level and experience.</summary>
public sealed class BookSlot : PressButton
{
    public const float SlotHeight = 136;

    private const float AnimationSpeed = 1.2f;

    private readonly Label _level = Ui.Label(size: 38).Colored(Color.White).Fitted();
    private readonly ProgressBar _gauge = new ProgressBar(Theme.Gold).Stretched(left: 146, top: 78, right: 28, bottom: 26);
    private Routine? _filling;

    public BookSlot()
    {
        Picture = Ui.Icon(GameController.Instance.MyPlayerContext.Reborn ? "bookReborn" : "book", 104).CenteredAt(Anchor.Left, 76);
        // Attached to the picture, so that rocking turns the icon and leaves the caption and gauge
        // still.
        Book = Picture.Attach(new Book());
        var word = Ui.Text("mainLevel", 38).Colored(Color.White).Fitted();
        var caption = Ui.Row(12, word, _level).Justified(0).Stretched(left: 148, top: 18, right: 28, bottom: 66);
        Face.Containing(Ui.Panel(Theme.Ink, 30).Stretched(), Picture, caption, _gauge);
        this.Named("book").Sized(480, SlotHeight);
    }

    /// <summary>Where clouds of experience land.</summary>
    public Image Picture { get; }

    public Book Book { get; }

    public int Level { get; set => _level.Text = (field = value).ToString(); }

    /// <summary>
    /// Read from the gauge itself, so during a filling it gives the value shown at that moment, not
    /// the one it is heading for.
    /// </summary>
    public float ExpLevel => _gauge.Value;

    /// <param name="expPercentage">From 0 to 1.</param>
    public void SetExpLevel(float expPercentage)
    {
        // A filling left running would overwrite the new value on its next step.
        _filling?.Stop();
        _gauge.Value = expPercentage;
    }

    public void ShowBookExpAnimation(float startExpPercentage, float endExpPercentage, Action? callback = null)
    {
        _filling?.Stop();
        // At a rate of 1.2 the filling takes about 0.83 seconds, however far the gauge has to go.
        _filling = Tween(AnimationSpeed, t => _gauge.Value = float.Lerp(startExpPercentage, endExpPercentage, t), callback);
    }
}
