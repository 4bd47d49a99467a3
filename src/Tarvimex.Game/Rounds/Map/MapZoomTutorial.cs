using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>The hint, shown once, that the map can be zoomed: two hands that pinch, and what does the same with a mouse.</summary>
public sealed class MapZoomTutorial : Node
{
    private const float Seconds = 4;
    private const float HandsDelay = 1;

    public MapZoomTutorial()
    {
        Add(new TutorialTap()).Configure(TapMode.Drag, 250, 0, 1.5f, TapHand.Right, HandsDelay);
        Add(new TutorialTap()).Configure(TapMode.Drag, -250, 0, 1.5f, TapHand.Left, HandsDelay);
        Add(Ui.Pill(Theme.Ink).Sized(1000, 76).At(0, 170).Containing(Ui.Text("mapZoomHint").Colored(Color.White).Inset(12)));
    }

    protected override void OnStarted() => After(Seconds, () =>
    {
        Destroy();
        TutorialReport.TutorialCompleted(TutorialParts.MapZoom);
    });
}
