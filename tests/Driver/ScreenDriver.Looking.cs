namespace Tarvimex.Tests.Driver;

public partial class ScreenDriver
{
    /// <summary>Every text on screen, back to front, as a reader sees it.</summary>
    public IEnumerable<string> Texts => Visible<Label>().Select(TextOf).Where(text => text.Length > 0);

    /// <summary>The text of a key in this game's language.</summary>
    public string Localized(string key)
    {
        App.MakeCurrent();
        return Tarvimex.Game.App.Localization.Texts.Get(key);
    }

    public bool Sees(string text) => Texts.Contains(text);

    public bool SeesKey(string key) => Sees(Localized(key));

    public void WaitFor(string text, double seconds = DefaultPatience) => WaitUntil(() => Sees(text), seconds, $"showing \"{text}\"");

    public void WaitForKey(string key, double seconds = DefaultPatience) =>
        WaitUntil(() => SeesKey(key), seconds, $"showing the text \"{key}\"");

    /// <summary>
    /// Waits for a node or behaviour of that type to be on screen, and gives the front-most; a window once its panel has
    /// appeared, which waits for its pictures.
    /// </summary>
    public T WaitFor<T>(double seconds = DefaultPatience) where T : class
    {
        WaitUntil(() => Visible<T>().Any(IsInView), seconds, $"showing a {typeof(T).Name}");
        return Visible<T>().Last(IsInView);

        static bool IsInView(T found) => found is not Tarvimex.Game.Menu.Windows.MenuWindow window || window.Panel.IsShown;
    }

    /// <summary>The nodes, or behaviours of nodes, of that type that are shown, not faded out and not clipped away.</summary>
    public IEnumerable<T> Visible<T>() where T : class
    {
        App.MakeCurrent();
        return Shown(App.Stage.Root).Where(node => node.Get<T>() is not null && IsInView(node)).Select(node => node.Get<T>()!);
    }

    // Walked with one stack: a driver that waits looks every frame, and its garbage would be collected in the game's frames.
    private static IEnumerable<Node> Shown(Node root)
    {
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            if (node is not { IsShown: true, Opacity: > 0.01f })
                continue;

            yield return node;
            for (var child = node.Children.Count - 1; child >= 0; child--)
                pending.Push(node.Children[child]);
        }
    }

    private static bool IsInView(Node node) => node.SelfAndAncestors().Skip(1)
        .Where(ancestor => ancestor.Clips || ancestor.Parent is null)
        .All(frame => frame.WorldRect.Contains(node.WorldRect.Center) || node.WorldRect.Contains(frame.WorldRect.Center));

    private static string TextOf(Label label) => label.RichText ? Markup.Strip(label.Text) : label.Text;
}
