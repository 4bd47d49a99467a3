/*
 * Sets up a bare application for a view test: content goes into the data folder first, then the
 * texts are loaded, and last the scene is.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

/// <summary>An empty scene with the art and the texts installed but no server, for trying views on their own.</summary>
public sealed class TestScreen : IDisposable
{
    public TestScreen(string journey, Language language = Language.English)
    {
        InstalledContent.PutInto(Host.Data.Path);
        Driver = new ScreenDriver(Host.App, journey, () =>
        {
            // Moving the clock first fires the timers due within this step before the
            // application's frame runs.
            Host.Clock.Advance(Time.Step);
            Host.App.Step();
        });

        LocalizationManager.Instance.LoadEachLanguage();
        LocalizationManager.Instance.LoadServerLocalizationFiles();
        LocalizationManager.Instance.SetLanguage(language);
        Host.App.Stage.LoadScene("Test", () => Scene, UICanvas.Build);
    }

    public TestApp Host { get; } = new();

    public ScreenDriver Driver { get; }

    /// <summary>
    /// Initializers run in order before the constructor's body, so Host's application exists when
    /// this is built.
    /// </summary>
    public Node Scene { get; } = Ui.Layer(new Shape(Color.Hex(0x7CC4F5)).Stretched());

    public void Dispose() => Host.Dispose();
}
