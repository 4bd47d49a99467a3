namespace Tarvimex.Tests.Driver;

public partial class ScreenDriver
{
    /// <summary>A control is ready to be tapped at this world point.</summary>
    public event Action<Vector2>? AboutToTap;

    /// <summary>Taps the front-most label with that text, once it stands still and nothing covers it.</summary>
    public void Tap(string text, double seconds = DefaultPatience) =>
        Tap(() => Visible<Label>().Where(label => TextOf(label) == text), $"\"{text}\"", seconds);

    public void TapKey(string key, double seconds = DefaultPatience) => Tap(Localized(key), seconds);

    /// <summary>For controls without a caption, by the node's name. A round button bears its icon's, such as "close".</summary>
    public void TapNamed(string name, double seconds = DefaultPatience) =>
        Tap(() => Visible<Node>().Where(node => node.Name == name), $"the node \"{name}\"", seconds);

    public void Tap(Node node, double seconds = DefaultPatience) => Tap(() => node.IsShown ? [node] : [], node.ToString(), seconds);

    /// <summary>Taps the node as a touchpad's tap does: the press and the release reach the game in the same step.</summary>
    public void QuickTap(Node node, double seconds = DefaultPatience) =>
        Tap(() => node.IsShown ? [node] : [], node.ToString(), seconds, QuickTapAt);

    /// <summary>Clicks at a world point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        MoveTo(point);
        Hold();
        Release();
    }

    /// <summary>Moves, presses and releases at a world point in one step.</summary>
    public void QuickTapAt(Vector2 point)
    {
        App.Input.ReportMove(App.Stage.WorldToScreen(point));
        App.Input.ReportButton(down: true);
        App.Input.ReportButton(down: false);
        Step();
    }

    /// <summary>Whether a tap on the node's centre would reach it, or the control that it is part of, and be heeded.</summary>
    public bool CanTap(Node node)
    {
        var control = node.SelfAndAncestors().FirstOrDefault(ancestor => ancestor.CatchesInput) ?? node;
        return node is { IsShown: true, IsInteractable: true }
            && App.Stage.HitTest(node.WorldRect.Center)?.SelfAndAncestors().Contains(control) == true;
    }

    public void MoveTo(Vector2 point) => Report(input => input.ReportMove(App.Stage.WorldToScreen(point)));

    public void Hold() => Report(input => input.ReportButton(down: true));

    public void Release() => Report(input => input.ReportButton(down: false));

    /// <param name="flick">Lets go in full motion; otherwise the pointer rests first.</param>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, bool flick = false)
    {
        MoveTo(from);
        Hold();
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Step(flick ? 0 : 20);
        Release();
    }

    public void Drag(Node from, Node to) => Drag(from.WorldRect.Center, to.WorldRect.Center);

    /// <param name="notches">Positive turns the wheel up.</param>
    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Report(input => input.ReportWheel(new Vector2(0, notches)));
    }

    public void Type(string text) => Report(input => input.ReportText(text));

    public void Press(Key key, bool shift = false) => Report(input => input.ReportKey(key, shift));

    private void Report(Action<Input> report)
    {
        report(App.Input);
        Step();
    }

    private void Tap(Func<IEnumerable<Node>> candidates, string what, double seconds, Action<Vector2>? tapAt = null)
    {
        (Node? Node, Rect Place) last = default;
        var (placesBefore, places) = (new Dictionary<Node, Rect>(), new Dictionary<Node, Rect>());
        WaitUntil(IsReady, seconds, $"able to tap {what}");
        CheckScreen(placesBefore);
        CheckLayout(placesBefore);
        AboutToTap?.Invoke(last.Place.Center);
        (tapAt ?? TapAt)(last.Place.Center);

        bool IsReady()
        {
            (placesBefore, places) = (places, PanelPlaces());
            var (before, node) = (last, candidates().LastOrDefault(CanTap));
            last = (node, node?.WorldRect ?? default);
            return node is not null && node == before.Node
                && Vector2.Distance(last.Place.Center, before.Place.Center) < 1
                && Vector2.Distance(last.Place.Size, before.Place.Size) < 0.01f * last.Place.Size.Length();
        }
    }
}
