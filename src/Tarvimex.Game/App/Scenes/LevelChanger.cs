namespace Tarvimex.Game.App.Scenes;

/// <summary>The curtain between scenes. While it falls, the old scene takes no more input.</summary>
public sealed class LevelChanger
{
    private const string FadeOut = "Fade Out";
    private const string FadeIn = "Fade In";
    private const float FadeSeconds = 0.25f;

    // A scene whose pictures take longer than this to make fades in all the same, and makes the rest as it does.
    private const int MostHeldFrames = 20;

    private readonly Shape _curtain = new Shape(Theme.Ink) { Name = "Curtain", Opacity = 0 }.Stretched();
    private readonly Animator _animator;
    private float _startOpacity;
    private Action? _fadeOutCompleted;
    private Action? _fadeInCompleted;
    private Routine? _holding;

    public LevelChanger()
    {
        _animator = Stage.Current.Overlays.Add(_curtain).Attach(new Animator()
            .Add(FadeOut, FadeSeconds, t => _curtain.Opacity = float.Lerp(_startOpacity, 1, t), OnFadeOutCompleted)
            .Add(FadeIn, FadeSeconds, t => _curtain.Opacity = 1 - t, OnFadeInCompleted));
    }

    public static LevelChanger Instance => Application.Current.State<LevelChanger>();

    /// <summary>The scene that the running fade-out leads to, if one runs.</summary>
    public KVScene? Destination { get; private set; }

    /// <summary>Nothing covers the scene, and no other is on its way.</summary>
    public bool IsUp => Destination is null && _curtain.Opacity == 0;

    /// <summary>The curtain is down over a new scene, and the host draws the frames that it hides.</summary>

    internal bool HidesFrames => Destination is null && _curtain.Opacity >= 1 && Application.Current.State<PixelCache>().IsDrawing;

    public void FadeToLevel(KVScene level, Action? fadeOutCompleted)
    {
        // The scene that goes may still have been building; whatever it owes is done before it is left.
        SceneBuild.Instance.Finish();
        var isFalling = Destination is not null;
        (Destination, _fadeOutCompleted) = (level, fadeOutCompleted);
        if (isFalling)
            return;

        StopHolding();
        (_startOpacity, _curtain.CatchesInput) = (_curtain.Opacity, true);
        _animator.SetTrigger(FadeOut);
    }

    public void InitialLevelFade(Action? fadeInCompleted)
    {
        // The new scene may have asked for another one already; then the curtain stays down.
        if (Destination is not null)
            return;

        _fadeInCompleted = fadeInCompleted;
        var pixels = Application.Current.State<PixelCache>();
        if (!pixels.IsDrawing || _curtain.Opacity < 1)
        {
            SceneBuild.Instance.Finish();
            StartFadeIn();
            return;
        }

        // The new scene is built and drawn behind the curtain until its pictures are made, a frame's worth at a time.
        StopHolding();
        pixels.HoldsBack = true;
        _holding = _curtain.StartRoutine(Holding(pixels));
    }

    private IEnumerator<Wait> Holding(PixelCache pixels)
    {
        var build = SceneBuild.Instance;
        while (build.IsPending)
        {
            yield return Wait.NextFrame;
            build.Advance();
        }

        for (var frame = 0; frame < MostHeldFrames; frame++)
        {
            yield return Wait.NextFrame;
            if (!pixels.HeldBack)
                break;
        }

        StopHolding();
        StartFadeIn();
    }

    private void StopHolding()
    {
        _holding?.Stop();
        _holding = null;
        Application.Current.State<PixelCache>().HoldsBack = false;
    }

    private void StartFadeIn()
    {
        _curtain.CatchesInput = false;
        _animator.SetTrigger(FadeIn);
    }

    private void OnFadeOutCompleted()
    {
        try
        {
            _fadeOutCompleted?.Invoke();
        }
        finally
        {
            var level = Destination!.Value;
            (Destination, _fadeOutCompleted) = (null, null);
            SceneLoader.Replace(level);
        }
    }

    private void OnFadeInCompleted() => _fadeInCompleted?.Invoke();
}
