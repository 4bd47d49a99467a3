namespace Tarvimex.Game.Fight;

/// <summary>A phase's panel over the fight scene. It is unseen until it is faded in.</summary>
public abstract class FadingPanel : Node
{
    protected const float AnimationSpeed = 4;

    private Routine? _fadeRoutine;

    protected FadingPanel() => Body = this.Stretched().Add(Ui.Layer().Set(body => body.Opacity = 0));

    /// <summary>The part that fades.</summary>
    protected Node Body { get; }

    protected void Fade(float from, float to, Action? done)
    {
        _fadeRoutine?.Stop();
        Body.BlocksInput = to > 0;
        _fadeRoutine = Tween(AnimationSpeed, t => Body.Opacity = float.Lerp(from, to, t), done);
    }

    /// <summary>Fades out and then sends the strip away. One that is still rising must not fade the panel in again.</summary>
    protected void CloseWith(OpponentsInfo strip, Action? closed)
    {
        strip.StopAllRoutines();
        Fade(Body.Opacity, 0, () => strip.HideOpponentsInfo(closed));
    }
}
