namespace Tarvimex.Game.App.Toolkit;

/// <summary>Lets the pointer through its node wherever the image is transparent.</summary>
public sealed class AlphaButton(Image image, float alphaThreshold = 0.01f) : Behaviour
{
    protected override void OnStarted() =>
        Node.HitFilter = point => image.AlphaAt(image.WorldToLocal(Vector2.Transform(point, Node.LocalToWorld))) >= alphaThreshold;
}
