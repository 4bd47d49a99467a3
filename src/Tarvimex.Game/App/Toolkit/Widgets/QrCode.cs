namespace Tarvimex.Game.App.Toolkit;

/// <summary>Lets its node, a picture, grow to a second size and place and shrink back.</summary>
public sealed class QrCode(Vector2 startSize, Vector2 endSize, Vector2 startPos, Vector2 endPos, float speed = 5) : Behaviour
{
    private bool _isLarge;

    public void QrPressed()
    {
        var grows = _isLarge = !_isLarge;
        StopAllRoutines();
        Tween(speed, t => Show(grows ? t : 1 - t));
    }

    private void Show(float t) => (Node.Size, Node.Position) = (Vector2.Lerp(startSize, endSize, t), Vector2.Lerp(startPos, endPos, t));
}
