namespace Tarvimex.Game.App.Toolkit;

/// <summary>A window that a tap on the back panel closes.</summary>
public interface IWindowCloser
{
    void Close();
}

/// <summary>The dimmed panel that a scene's windows share. It starts hidden.</summary>
public sealed class BackPanelExitResolver : Button
{
    public const string PanelTag = "Back Panel";

    public BackPanelExitResolver() => this.Tagged(PanelTag).Stretched().Hidden().Add(new Shape(Theme.Veil).Stretched());

    /// <summary>The next tap closes this window, once; then the panel does nothing until another one registers.</summary>
    public void UseBackPanelExit(IWindowCloser windowCloser)
    {
        RemoveAllListeners();
        Clicked += () =>
        {
            RemoveAllListeners();
            windowCloser.Close();
        };
    }

    protected override void OnShown() => Tween(8, t => Opacity = t);
}
