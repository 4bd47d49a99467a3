namespace Tarvimex.Game.App.Toolkit;

public enum ScalingDirections
{
    Up,
    Down,
    Back,
}

public enum ScalingModes
{
    /// <summary>The pop of a window or an element.</summary>
    Window,

    /// <summary>The emphasis of an element.</summary>
    MarkUp,

    /// <summary>A window's pop that also fades.</summary>
    TransparentWindow,
}

/// <summary>Pops windows and elements in and out. A new animation of a node cuts off its last, whose callback then never runs.</summary>
public sealed class UIObjectsScaler
{
    private const float Small = 0.5f;
    private const float Overshoot = 1.035f;
    private const float Marked = 1.3f;
    private const float MarkedDown = 0.7f;
    private const float MarkOvershoot = 1.15f;
    private const float WindowRate = 15;
    private const float MarkRate = 3;

    private readonly Dictionary<Node, Routine> _scalingRoutines = [];

    public static UIObjectsScaler Instance => Application.Current.State<UIObjectsScaler>();

    /// <summary>A window that was left shrunken pops up enlarged: set its scale to 1 first for a plain pop.</summary>
    public void ScaleObject(
        Node obj, ScalingDirections scalingDirection, ScalingModes scalingMode, Action? scaled = null, float speedKoef = 1)
    {
        Log.Info($"ScaleObject: {obj}");
        _scalingRoutines.GetValueOrDefault(obj)?.Stop();
        foreach (var (node, _) in _scalingRoutines.Where(entry => !entry.Value.IsRunning))
            _scalingRoutines.Remove(node);

        _scalingRoutines[obj] = Stage.Current.Root.StartRoutine(Animate(obj, scalingDirection, scalingMode, scaled, speedKoef));
    }

    /// <summary>Whether a pop of the node is under way.</summary>
    public bool IsScaling(Node node) => _scalingRoutines.GetValueOrDefault(node) is { IsRunning: true };

    private static IEnumerator<Wait> Animate(Node obj, ScalingDirections direction, ScalingModes mode, Action? scaled, float speed)
    {
        var isMark = mode == ScalingModes.MarkUp;
        var (start, middle, end) = isMark ? MarkScales(direction, obj.Scale.X) : WindowScales(direction, obj.Scale.X);
        var fades = mode == ScalingModes.TransparentWindow;

        yield return Wait.For(Phase(start, middle, fades && direction == ScalingDirections.Up ? t => t : null));
        yield return Wait.For(Phase(middle, end, fades && direction == ScalingDirections.Down ? t => 1 - t : null));
        if (!obj.IsDestroyed)
            scaled?.Invoke();

        IEnumerator<Wait> Phase(float from, float to, Func<float, float>? opacity)
        {
            for (var t = 0f; t < 1 && !obj.IsDestroyed;)
            {
                Show(t);
                t += (isMark ? MarkRate : WindowRate * Math.Clamp(Math.Abs(obj.Scale.X - to), 0.5f, 1)) * speed * Time.Delta;
                yield return Wait.NextFrame;
            }

            Show(1);

            void Show(float t) => (obj.Scale, obj.Opacity) = (new Vector2(float.Lerp(from, to, t)), opacity?.Invoke(t) ?? obj.Opacity);
        }
    }

    private static (float, float, float) WindowScales(ScalingDirections direction, float current) => direction switch
    {
        ScalingDirections.Up => (Small, Overshoot, current < 0.95f ? Marked : 1),
        ScalingDirections.Down => (current > 1.05f ? current : 1, Overshoot, Small),
        _ => (1, Overshoot, 1),
    };

    private static (float, float, float) MarkScales(ScalingDirections direction, float current) => direction switch
    {
        ScalingDirections.Up => (1, Marked * MarkOvershoot, Marked),
        ScalingDirections.Down => (1, MarkedDown / MarkOvershoot, MarkedDown),
        _ => (current, current > 1 ? current * MarkOvershoot : current / MarkOvershoot, 1),
    };
}
