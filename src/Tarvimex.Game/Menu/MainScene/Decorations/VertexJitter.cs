using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>
/// Makes a button's letters hop one after another, once, the first time the player can see and press it. They hop only as
/// high as the room above them in the button, so they never leave it.
/// </summary>
public sealed class VertexJitter(Button button, Label text) : Behaviour
{
    private const float HighestHop = 28;
    private const float HopSeconds = 0.3f;
    private const float WholeSeconds = 0.8f;
    private const float MostDelayBetweenLetters = 0.1f;

    private float _startedAt = float.NaN;
    private bool _isOver;

    /// <summary>How long the whole wave takes for a text of so many letters; always under a second.</summary>
    public static float Duration(int letters) => HopSeconds + (Math.Max(0, letters - 1) * DelayBetweenLetters(letters));

    protected override void OnFrame()
    {
        if (_isOver)
            return;

        if (float.IsNaN(_startedAt))
        {
            if (!IsInSight())
                return;
            _startedAt = Time.Now;
            text.CharacterLift = Lift;
        }

        // A window that comes over it ends the wave where it is, so that it does not go on unseen.
        if (Time.Now - _startedAt >= Duration(text.Text.Length) || !IsInSight())
        {
            text.CharacterLift = null;
            _isOver = true;
        }
    }

    protected override void OnHidden()
    {
        // A wave cut off by a scene that hides it does not start again.
        if (!float.IsNaN(_startedAt))
            (text.CharacterLift, _isOver) = (null, true);
    }

    private static float DelayBetweenLetters(int letters) =>
        letters < 2 ? 0 : Math.Min(MostDelayBetweenLetters, (WholeSeconds - HopSeconds) / (letters - 1));

    private float Lift(int index)
    {
        var t = (Time.Now - _startedAt - (index * DelayBetweenLetters(text.Text.Length))) / HopSeconds;
        return t is <= 0 or >= 1 ? 0 : Room() * MathF.Sin(MathF.PI * t);
    }

    // In the text's own units, as the lift is drawn in them.
    private float Room()
    {
        var scale = text.Height > 0 ? text.WorldRect.Size.Y / text.Height : 1;
        var room = (button.WorldRect.Max.Y - text.LettersRect.Max.Y) / (scale > 0 ? scale : 1);
        return Math.Clamp(room, 0, HighestHop);
    }

    private bool IsInSight() =>
        button is { IsShown: true, IsInteractable: true }
        && LevelChanger.Instance.IsUp
        && Stage.Current.HitTest(button.WorldRect.Center)?.SelfAndAncestors().Contains(button) == true;
}
