namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>Holds a label's letters above their places, and then lets them drop one after another.</summary>
public sealed class VertexJitter(Label text) : Behaviour
{
    private const float TopPosition = 80;
    private const float DelayBeforeFirstDrop = 3;
    private const float DelayBetweenLettersDrop = 0.5f;
    private const float DropSeconds = 0.3f;

    protected override void OnStarted()
    {
        var firstDrop = Time.Now + DelayBeforeFirstDrop;
        text.CharacterLift = index =>
        {
            var fallen = Math.Clamp((Time.Now - firstDrop - (index * DelayBetweenLettersDrop)) / DropSeconds, 0, 1);
            return TopPosition * (1 - (fallen * fallen));
        };
        After(DelayBeforeFirstDrop + (text.Text.Length * DelayBetweenLettersDrop), () => text.CharacterLift = null);
    }
}
