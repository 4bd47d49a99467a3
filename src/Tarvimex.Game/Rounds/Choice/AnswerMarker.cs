using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>One team member's choice: a bar in that side's half of an answer button. It starts just under its floor.</summary>
public sealed class AnswerMarker : Node
{
    private const float OuterMargin = 0.0075f;
    private const float Floor = 0.025f;
    private const float MoveSpeed = 6;
    private const float JumpSpeed = 240;
    private const float JumpAcceleration = 40;

    public AnswerMarker(PlayerInFight side, float height)
    {
        var (left, right) = side == PlayerInFight.LeftPlayer ? (OuterMargin, 0.5f) : (0.5f, 1 - OuterMargin);
        this.Spanning(new Vector2(left, Floor), new Vector2(right, Floor), Anchor.Center).Sized(0, height).At(0, -height / 2);

        // Stacked markers of a side join into one block of its colour; the answer's text carries a rim to read across it.
        Add(Ui.Panel(side.AnswerColor(), radius: 0).Stretched());
    }

    public void StartMovingSausage(Action callback)
    {
        var start = Y;
        Tween(MoveSpeed, t => Y = start + (Height * t), callback);
    }

    public void StartSausageJump(Action callback) => After(Wait.For(Jump()), callback);

    private IEnumerator<Wait> Jump()
    {
        var start = Y;
        for (var speed = JumpSpeed; speed > 0 || Y > start; speed -= JumpAcceleration)
        {
            Y = Math.Max(start, Y + (speed * Time.Delta));
            yield return Wait.NextFrame;
        }
    }
}
