namespace Tarvimex.Game.Competition.Cups;

/// <summary>Holds what is to be done when a league promotion has been played.</summary>
public sealed class CupHolder
{
    private Action? _onAnimationEnd;

    public void Init(Action onAnimationEnd) => _onAnimationEnd = onAnimationEnd;

    public void OnAnimationEnd() => _onAnimationEnd?.Invoke();
}
