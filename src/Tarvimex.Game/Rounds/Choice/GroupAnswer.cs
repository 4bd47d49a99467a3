using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>One side's markers on one answer. They enter from below one at a time, and the top one jumps when all are in.</summary>
internal sealed class GroupAnswer(AnswerButton button, PlayerInFight side, float oneAnswerFill)
{
    private const float MaxFill = 0.94f;

    private readonly List<AnswerMarker> _markers = [];
    private int _sum;
    private int _numberOfMoving;

    public void Add()
    {
        button.MarkChosen(side, ++_sum);
        ShowGroupAnswer();
    }

    private void ShowGroupAnswer()
    {
        if (_markers.Count == _sum || _numberOfMoving > 0)
            return;

        _markers.Add(button.SpawnGroupAnswer(side, oneAnswerFill * MaxFill));
        _numberOfMoving = _markers.Count;
        foreach (var marker in _markers)
            marker.StartMovingSausage(OnMoved);
    }

    private void OnMoved()
    {
        if (--_numberOfMoving > 0)
            return;

        if (_markers.Count < _sum)
        {
            ShowGroupAnswer();
            return;
        }

        _numberOfMoving = 1;
        _markers[0].StartSausageJump(() =>
        {
            _numberOfMoving = 0;
            ShowGroupAnswer();
        });
    }
}
