/*
 * Eases one number each frame towards the toggle's state, 0 for off and 1 for on, and draws the
 * knob's place and the track's colour from it.
 */
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Look;

/// <summary>A knob that slides right, onto green, for on.</summary>
public sealed class Switch : Toggle
{
    private readonly Shape _track = Ui.Pill(Theme.Straw).Stretched();
    private readonly Shape _knob = Ui.Pill(Color.White).Sized(48);
    private float? _shownState;

    public Switch() => this.Sized(112, 62).Containing(_track, _knob).Attach(new BubbleButton(ScaleDirection.ScaleGoesDown));

    protected override void OnClicked()
    {
        MusicManager.Instance.Click();
        base.OnClicked();
    }

    /// <summary>
    /// With null here, the next frame starts from the target itself, so the knob stands there
    /// without sliding.
    /// </summary>
    protected override void OnHidden() => _shownState = null;

    protected override void OnFrame()
    {
        var state = float.Lerp(_shownState ?? (IsOn ? 1 : 0), IsOn ? 1 : 0, 0.3f);
        _shownState = state;
        // At 112 by 62 this runs from -25 (off) to 25 (on).
        _knob.X = (state - 0.5f) * (Width - Height);
        _track.Color = Color.Lerp(Theme.Straw, Theme.Green, state).Lighter(IsHovered && IsInteractable ? 0.15f : 0);
        Grey = !Interactable;
    }
}
