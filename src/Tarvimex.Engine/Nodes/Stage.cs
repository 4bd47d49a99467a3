using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>The screen: one scene at a time, with overlays above it that outlive scenes.</summary>
public sealed class Stage
{
    /// <summary>The empty scene that a program starts in.</summary>
    public const string FirstSceneName = "Start";

    private static readonly Vector2 ReferenceSize = new(1920, 1080);

    // What is centred stays within this at any shape of screen.
    private static readonly Vector2 SafeSize = new(1600, 900);

    private readonly Application _application;
    private readonly Queue<SceneObject> _awaitingStart = new();
    private readonly List<SceneObject> _shown = [];
    private long _sceneBuiltAt = -1;

    internal Stage(Application application)
    {
        _application = application;
        Root = new Node(this) { Name = "Stage" };
        Scene = Root.Add(new Node { Name = FirstSceneName }.Stretched());
        Overlays = Root.Add(new Node { Name = "Overlays" }.Stretched());
        Resize(1280, 720);
    }

    public static Stage Current => Application.Current.Stage;

    /// <summary>Always shown, so it also owns the routines that must survive a scene change.</summary>
    public Node Root { get; }

    /// <summary>Holds the active scene and bears its name.</summary>
    public Node Scene { get; private set; }

    public Node Overlays { get; }

    public bool IsLoadingScene { get; private set; }

    /// <summary>The screen in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>
    /// The screen in canvas units: 1610 by 1288 at 5:4, 1920 by 1080 at 16:9, 2200 by 943 at 21:9, and on screens wider
    /// than that as high as the safe area, 3200 by 900 at 32:9.
    /// </summary>
    public Vector2 CanvasSize => Root.Size;

    public float PixelsPerUnit { get; private set; }

    public void Resize(int width, int height)
    {
        ScreenSize = new Vector2(width, height);
        var ratios = ScreenSize / ReferenceSize;
        var safe = ScreenSize / SafeSize;
        PixelsPerUnit = MathF.Min(MathF.Sqrt(ratios.X * ratios.Y), MathF.Min(safe.X, safe.Y));
        Root.Size = ScreenSize / PixelsPerUnit;
    }

    /// <summary>From pixels, counted from the screen's bottom-left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - (ScreenSize / 2)) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => (point * PixelsPerUnit) + (ScreenSize / 2);

    /// <summary>Destroys the active scene and only then builds the new one's layers, back to front.</summary>
    public void LoadScene(string name, params ReadOnlySpan<Func<Node>> layers)
    {
        (IsLoadingScene, _sceneBuiltAt) = (true, _application.Frame);
        try
        {
            Scene.Destroy();
            Scene = Root.Add(new Node { Name = name, Active = false }.Stretched());
            Scene.SendToBack();
            foreach (var build in layers)
                Scene.Add(build());
        }
        finally
        {
            Scene.Active = true;
            IsLoadingScene = false;
        }
    }

    /// <summary>The first node with that tag, shown or not.</summary>
    public Node? FindByTag(string tag) => Root.SelfAndDescendants().FirstOrDefault(node => node.Tag == tag);

    /// <summary>The first node or behaviour of that type, shown or not: the way to the active scene's controllers.</summary>
    public T? Find<T>() where T : class => Root.Find<T>();

    /// <summary>The front-most node that catches the pointer at a world point.</summary>
    public Node? HitTest(Vector2 point) => Root.HitTest(point, default);

    /// <summary>Draws the frame, which then ends: what the frame budget has queued runs in what is left of it.</summary>
    public void Draw(SKCanvas canvas)
    {
        Paint(canvas, capture: false);
        _application.State<FrameBudget>().EndFrame();
    }

    /// <summary>
    /// Makes the pictures of a hidden node, or of a shown one that is wholly see-through, before it is drawn, as work of the
    /// frame budget, and keeps them made while it stays so and its parent shown. A node asked for again is prepared afresh,
    /// as it may have changed.
    /// </summary>
    /// <returns>
    /// Ends on the main thread once all of its pictures are made, or once it is drawn or destroyed before that, or after
    /// half a second or so where frames have little time to spare.
    /// </returns>
    public Task Prepare(Node node) => _application.State<Preparation>().Add(node, _application.Frame);

    /// <summary>
    /// A picture of a part of the screen as it is now, given in pixels from the bottom-left corner. It is no frame: it
    /// waits for every picture, and nothing that frames do runs for it, so that the frames after it go as they would have.
    /// </summary>
    public Sprite Capture(int x, int y, int width, int height)
    {
        var pixels = new SKBitmap(Sprite.PixelFormat(width, height, opaque: true));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Translate(-x, y + height - ScreenSize.Y);
            Paint(canvas, capture: true);
        }

        return Sprite.FromPixels("screenshot", pixels);
    }

    private void Paint(SKCanvas canvas, bool capture)
    {
        _application.MakeCurrent();
        var restore = canvas.Save();
        canvas.Translate(ScreenSize.X / 2, ScreenSize.Y / 2);
        canvas.Scale(PixelsPerUnit);
        var (painter, pixels) = (_application.State<Painter>(), _application.State<PixelCache>());
        if (capture)
            painter.Capture(canvas, Root, pixels);
        else
            painter.DrawFrame(canvas, Root, pixels, _sceneBuiltAt == _application.Frame ? Scene : null);
        canvas.RestoreToCount(restore);
    }

    internal void AwaitStart(SceneObject sceneObject) => _awaitingStart.Enqueue(sceneObject);

    internal void RunStartHooks()
    {
        while (_awaitingStart.TryDequeue(out var sceneObject))
            sceneObject.RunStartHook();
    }

    internal void RunFrameHooks()
    {
        Root.CollectShown(_shown);
        foreach (var sceneObject in _shown)
            sceneObject.RunFrameHook();
        _shown.Clear();
    }
}
