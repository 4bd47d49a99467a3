namespace Tarvimex.Game.App.Scenes;

/// <summary>The curtain between scenes. While it falls, the old scene takes no more input.</summary>
public sealed class LevelChanger
{
    private const string FadeOut = "Fade Out";
    private const string FadeIn = "Fade In";
    private const float FadeSeconds = 0.25f;

    private readonly Shape _curtain = new Shape(Theme.Ink) { Name = "Curtain", Opacity = 0 }.Stretched();
    private readonly Animator _animator;
    private float _startOpacity;
    private Action? _fadeOutCompleted;
    private Action? _fadeInCompleted;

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

    public void FadeToLevel(KVScene level, Action? fadeOutCompleted)
    {
        var isFalling = Destination is not null;
        (Destination, _fadeOutCompleted) = (level, fadeOutCompleted);
        if (isFalling)
            return;

        (_startOpacity, _curtain.CatchesInput) = (_curtain.Opacity, true);
        _animator.SetTrigger(FadeOut);
    }

    public void InitialLevelFade(Action? fadeInCompleted)
    {
        // The new scene may have asked for another one already; then the curtain stays down.
        if (Destination is not null)
            return;

        (_fadeInCompleted, _curtain.CatchesInput) = (fadeInCompleted, false);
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
