/*
 * Lays one coloured shape over its parent and plays a slide, a half slide, a blink or a fade on
 * it. It starts out clear, and each Start method gives it a colour before it sets off a tween or a
 * routine. Slides change the uncovered width, while blinks and fades change the opacity. Push
 * alters its speed and acceleration fields as it runs, so an instance serves one animation;
 * AnswerButton adds a new one each time.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

public enum SlideAnimations
{
    Player,
    Enemy,
}

/// <summary>
/// A coloured copy of an answer button's plate that plays one animation on it. A slide uncovers the plate from one edge
/// rather than resizing it, so that the corners keep their shape.
/// </summary>
public sealed class AnswerImageAnimator : Shape
{
    private const float SlideStartOffset = 24;
    private const float SlideSpeed = 5;
    private const float HalfSlideTargetOffset = 3;
    private const float PushSpeed = 4;
    private const float PushAcceleration = 0.25f;
    private const float PushTurningPoint = 0.45f;
    private const float BlinkSpeed = 8;
    private const int BlinkRepeats = 2;
    private const float FadeSpeed = 4;

    private float _pushSpeed = PushSpeed;
    private float _pushAcceleration = PushAcceleration;

    public AnswerImageAnimator()
        : base(Color.Clear, Theme.Radius)
    {
        Lip = Theme.Lip;
        this.Stretched();
    }

    /// <summary>
    /// The uncovered part in the same units as Width: 100 of 400 is a fill of 0.25. The image must
    /// have been laid out, since a zero Width gives no usable share.
    /// </summary>
    private float ShownWidth { get => FillAmount * Width; set => FillAmount = value / Width; }

    public void StartSlideAnimation(SlideAnimations kind, Action onAnimationEnd)
    {
        PinToEdge(kind);
        Tween(SlideSpeed, t => ShownWidth = float.Lerp(SlideStartOffset, Width, t), onAnimationEnd);
    }

    /// <summary>Played on two images at once: the opponent's shoves the player's back until each has its half.</summary>
    public void StartHalfSlideAnimation(SlideAnimations kind)
    {
        PinToEdge(kind);
        // Each side goes 3 past the middle, so the two overlap by 6 and no gap shows between them.
        var half = (Width / 2) + HalfSlideTargetOffset;
        ShownWidth = kind == SlideAnimations.Player ? Width : SlideStartOffset;
        // The factors of each stage add up to 2 (0.7 + 1.3, 1.1 + 0.9, 1 + 1), so the edges stay
        // together. At a width of 400, half is 203 and the first stage aims for about 142 and 264.
        StartRoutine(Push(kind == SlideAnimations.Player ? [0.7f * half, 1.1f * half, half] : [1.3f * half, 0.9f * half, half]));
    }

    /// <param name="hideInTheEnd">Fades out once the blinking is over.</param>
    public void StartBlinkAnimation(Color color, Node? hideInTheEnd)
    {
        Dye(color);
        StartRoutine(Blink(hideInTheEnd));
    }

    public void StartFadeIn(Color color)
    {
        Dye(color);
        Tween(FadeSpeed, t => Opacity = t);
    }

    private void Dye(Color color)
    {
        Color = color;
        Add(Ui.Pill(Color.White.WithAlpha(0.16f)).AlongTop(40, below: 10, sides: 14));
    }

    private void PinToEdge(SlideAnimations kind) => (Color, FillMethod) = kind == SlideAnimations.Player
        ? (PlayerInFight.LeftPlayer.AnswerColor(), FillMethod.FromLeft)
        : (PlayerInFight.RightPlayer.AnswerColor(), FillMethod.FromRight);

    private IEnumerator<Wait> Push(float[] stageTargets)
    {
        foreach (var target in stageTargets)
        {
            var start = ShownWidth;
            for (var t = 0f; t < 1; t += _pushSpeed * Time.Delta)
            {
                ShownWidth = float.Lerp(start, target, t);
                // The speed changes once a frame, up before the turning point and down after it,
                // and carries over into the next stage.
                _pushSpeed = Math.Max(0, _pushSpeed + (t < PushTurningPoint ? _pushAcceleration : -_pushAcceleration));
                // At zero speed t would stand still and the loop would never end, so the stage
                // stops here and the next one starts from the width reached.
                if (_pushSpeed == 0)
                    break;

                yield return Wait.NextFrame;
            }

            // The acceleration goes 0.25, 0.5, 1 over the three stages, so each swing is more
            // abrupt than the last.
            _pushAcceleration *= 2;
        }
    }

    private IEnumerator<Wait> Blink(Node? hideInTheEnd)
    {
        for (var i = 0; i < BlinkRepeats; i++)
        {
            yield return Wait.Tween(BlinkSpeed, t => Opacity = t);
            yield return Wait.Tween(BlinkSpeed, t => Opacity = 1 - t);
        }

        // The repeats end at zero opacity, so one more rise leaves the colour showing.
        yield return Wait.Tween(BlinkSpeed, t => Opacity = t);
        if (hideInTheEnd is not null)
            yield return Wait.Tween(FadeSpeed, t => hideInTheEnd.Opacity = 1 - t);
    }
}
