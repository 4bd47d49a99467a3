/*
 * Lets tests read calls on the fight view as plain text. On creates a proxy, the runtime sends
 * each interface call to Invoke, and Line turns it into a note in the caller's list.
 */
using System.Collections;
using System.Reflection;
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

/// <summary>Stands for the fight scene, and writes down each thing that it is asked to show as a line.</summary>
public class RecordedFightView : DispatchProxy
{
    private Node _scene = null!;
    private List<string> _lines = null!;

    public static IFightView On(Node scene, List<string> lines)
    {
        var view = Create<IFightView, RecordedFightView>();
        // Create takes no constructor arguments, so the fields are filled here, before any call
        // can reach Invoke.
        var recorder = (RecordedFightView)view;
        (recorder._scene, recorder._lines) = (scene, lines);
        return view;
    }

    public static string Line(string name, params object?[] args) =>
        string.Join(' ', args.Select(Describe).OfType<string>().Prepend(name));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // A property read arrives as its getter method; it is answered from the node and not
        // noted.
        if (targetMethod!.Name == $"get_{nameof(IFightView.IsDestroyed)}")
            return _scene.IsDestroyed;

        _lines.Add(Line(targetMethod.Name, args!));
        return null;
    }

    /// <summary>
    /// Nulls vanish from the line, and the invariant culture keeps 2.5 from becoming "2,5".
    /// </summary>
    private static string? Describe(object? value) => value switch
    {
        null => null,
        Vector2 point => $"({point.X:0},{point.Y:0})",
        ICollection list => $"[{string.Join(',', list.Cast<object>())}]",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
    };
}
