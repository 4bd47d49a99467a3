namespace Tarvimex.Game.App.Scenes;

/// <summary>The curtain between scenes. While it falls, the old scene takes no more input.</summary>
public sealed class LevelChanger
{
    private const string FadeOut = "Fade Out";
    private const string FadeIn = "Fade In";
    private const float FadeSeconds = 0.25f;

    // A scene whose pictures take longer than this to make fades in all the same, and makes the rest as it does.
    private const int MostHeldFrames = 20;

    // And one that keeps asking for more to build, once it has had this many frames to build in.
    private const int MostBuildingFrames = 60;

    private readonly Shape _curtain = new Shape(Theme.Ink) { Name = "Curtain", Opacity = 0 }.Stretched();
    private readonly Animator _animator;
    private float _startOpacity;
    private Action? _fadeOutCompleted;
    private Action? _fadeInCompleted;
    private Routine? _holding;
    private bool _isDark;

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

    /// <summary>
    /// The curtain is down over a new scene and has not begun to lift: from the moment the old scene goes until the new one
    /// fades in.
    /// </summary>
    internal bool HidesFrames => _isDark;

    public void FadeToLevel(KVScene level, Action? fadeOutCompleted)
    {
        // The scene that goes may still have been building; whatever it owes is done before it is left.
        SceneBuild.Instance.Finish();
        var isFalling = Destination is not null;
        (Destination, _fadeOutCompleted) = (level, fadeOutCompleted);
        if (isFalling)
            return;

        StopHolding();
        _isDark = false;
        (_startOpacity, _curtain.CatchesInput) = (_curtain.Opacity, true);

        // The empty scene that the program starts in has nothing to hide.
        if (Stage.Current.Scene.Name == Stage.FirstSceneName)
            _animator.Finish(FadeOut);
        else
            _animator.SetTrigger(FadeOut);
    }

    public void InitialLevelFade(Action? fadeInCompleted)
    {
        // The new scene may have asked for another one already; then the curtain stays down.
        if (Destination is not null)
            return;

        _fadeInCompleted = fadeInCompleted;
        var pixels = Application.Current.State<PixelCache>();
        if (!_isDark || _curtain.Opacity < 1)
        {
            StartFadeIn();
            return;
        }

        // The new scene is built and drawn behind the curtain until its pictures are made, a frame's worth at a time.
        StopHolding();
        pixels.HoldsBack = true;
        _holding = _curtain.StartRoutine(Holding(pixels));
    }

    // What the scene's start hooks ask to build, a frame or two after it loads, is built before the curtain lifts too, as
    // the frame budget runs it.
    private IEnumerator<Wait> Holding(PixelCache pixels)
    {
        var build = SceneBuild.Instance;
        var (heldFrames, buildingFrames) = (0, 0);
        while (heldFrames < MostHeldFrames && buildingFrames < MostBuildingFrames)
        {
            yield return Wait.NextFrame;
            if (build.IsPending)
            {
                buildingFrames++;
            }
            else if (!pixels.HeldBack)
            {
                break;
            }
            else
            {
                heldFrames++;
            }
        }

        StopHolding();
        StartFadeIn();
    }

    /// <summary>Puts the curtain down at once over a scene that has to wait, and keeps it down until a scene is asked for.</summary>
    public void Cover()
    {
        StopHolding();
        _animator.Stop();
        (_curtain.Opacity, _curtain.CatchesInput, _isDark) = (1, true, true);
    }

    private void StopHolding()
    {
        _holding?.Stop();
        _holding = null;
        Application.Current.State<PixelCache>().HoldsBack = false;
    }

    // Whatever is still to build is built now: once the curtain lifts, it would be missed.
    private void StartFadeIn()
    {
        SceneBuild.Instance.Finish();
        _isDark = false;
        _curtain.CatchesInput = false;
        _animator.SetTrigger(FadeIn);
    }

    private void OnFadeOutCompleted()
    {
        _isDark = true;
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
