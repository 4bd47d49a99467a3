using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>The player's own answer: each tap is sent as a provisional one, and the button makes the last one final.</summary>
public sealed class MapAnswering(FightComponent fight, CameraLikeGoogle camera, MapMarkers markers, Button confirmButton)
{
    private const int OwnSlot = 0;

    private bool _isOver;
    private Vector2 _lastPlayerAnswer;

    public void PlayerSelectAnswerHandler(Vector2 position)
    {
        if (fight.IsWatching || _isOver)
            return;

        fight.MapAnswerCall(position, isFinal: false, accepted =>
        {
            if (confirmButton.IsDestroyed || _isOver)
                return;

            if (accepted)
                ShowAnswer(position);
            else
                Close();
        });
    }

    /// <summary>The map can still be looked around afterwards.</summary>
    public void ConfirmPosition()
    {
        (_isOver, confirmButton.Active) = (true, false);

        // A refusal leaves nothing to do: the step is over, and the server has the provisional answer.
        fight.MapAnswerCall(_lastPlayerAnswer, isFinal: true, _ => { });
    }

    /// <summary>Ends the answering of this step, and takes the camera out of the player's hands.</summary>
    public void Close() => (_isOver, confirmButton.Active, camera.HandleInput) = (true, false, false);

    public void Reopen() => (_isOver, confirmButton.Active) = (false, false);

    private void ShowAnswer(Vector2 position)
    {
        _lastPlayerAnswer = position;
        markers.SetTeammateAnswer(position, OwnSlot);
        if (!confirmButton.Active)
            confirmButton.PopIn();
    }
}
