/*
 * Lays a row of hidden dashes between two pins, then pops them up one after another while the
 * start pin's distance counts up. Dashes come from the free queue, and a new one is made only when
 * that is empty. They wait in the used queue until HideDashes takes back those of all paths
 * together.
 */
namespace Tarvimex.Game.Rounds.Map;

/// <summary>Draws the dashed lines from the answers to the correct place. Its dashes are reused from question to question.</summary>
public sealed class DistancePaths(MapPicture map) : Behaviour
{
    private const float PathDrawingTime = 1.4f;
    private const float DashScaleSpeed = 8;
    private const float SpacingShare = 0.035f;
    private const float DashHeight = 20;
    private const float MiddleSizeKoef = 1.5f;

    private readonly Queue<Node> _freeDashes = new(50);
    private readonly Queue<Node> _usedDashes = new(50);

    /// <summary>The label of <paramref name="start"/> counts up to the distance meanwhile.</summary>
    public void DrawPath(Pointer start, Pointer end, int distance)
    {
        var dashes = LayDashes(start.Position, end.Position);
        start.SetDashes(dashes);
        var shown = 0;
        Tween(1 / PathDrawingTime, t =>
        {
            start.ShowDistance((int)(t * distance));
            // The first dash starts at t = 0, and a slow frame starts several at once to catch up.
            for (; shown < dashes.Length && shown <= t * dashes.Length; shown++)
                StartRoutine(ScaleDash(dashes[shown]));
        });
    }

    public void HideDashes()
    {
        // Comes first, since a routine still running could show or scale a dash already back in
        // the free queue.
        StopAllRoutines();
        while (_usedDashes.TryDequeue(out var dash))
            _freeDashes.Enqueue(dash.Hidden());
    }

    private static IEnumerator<Wait> ScaleDash(Node dash)
    {
        // Read before the first tween overwrites it, as both phases scale from the laid size.
        var scale = dash.Scale;
        dash.Active = true;
        yield return Wait.Tween(DashScaleSpeed, t => dash.Scale = scale * MiddleSizeKoef * t);
        yield return Wait.Tween(DashScaleSpeed, t => dash.Scale = scale * float.Lerp(MiddleSizeKoef, 1, t));
    }

    private Node[] LayDashes(Vector2 from, Vector2 to)
    {
        var way = to - from;
        // With camera size 10, a way of 7.2 gives 7.2 / 0.35, cut to 20 dashes. One shorter than a
        // single spacing gives none.
        var dashes = new Node[(int)(way.Length() / (map.World.CameraSize * SpacingShare))];
        for (var i = 0; i < dashes.Length; i++)
        {
            var dash = dashes[i] = GetDash();
            dash.Position = from + (way * i / dashes.Length);
            // DashHeight spans one whole step, of which the pill fills 0.65 and the gap the rest.
            dash.Scale = new Vector2(way.Length() / dashes.Length / DashHeight);
            // An upright dash is 0 degrees, so a way straight to the right gives -90.
            dash.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Y));
        }

        return dashes;
    }

    private Node GetDash()
    {
        if (!_freeDashes.TryDequeue(out var dash))
            dash = map.Paths.Add(Ui.Pill(Theme.Ink).Sized(7, DashHeight * 0.65f).At(Anchor.Bottom).Hidden());
        _usedDashes.Enqueue(dash);
        return dash;
    }
}
