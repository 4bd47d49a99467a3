/*
 * Checks how pictures and clips of a question are downloaded, decoded, shown and dropped, using a
 * local MediaServer whose paths choose the outcome. Paths ending in "?held" are kept waiting until
 * Release, which lets a test decide which download ends first. Most tests call Ask on one shared
 * QuestionController and then FinishDownloads, which alternates between waiting for background
 * work and stepping the app, since results reach the panel only in a step. The zoom test uses a
 * RoundsTable of its own, because it needs a round that can be answered.
 */
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Rounds;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.Rounds;

public sealed class RoundsMediaTests : IDisposable
{
    private readonly MediaServer _web = new();
    private readonly TestScreen _screen = new("RoundsMedia");
    private readonly QuestionController _panel;

    public RoundsMediaTests() => _panel = _screen.Scene.Add(new QuestionController());

    private ScreenDriver Driver => _screen.Driver;

    /// <summary>
    /// Null until a picture is shown. The width tells the pictures apart: "picture/40" is 40 wide
    /// and "picture/400" is 400.
    /// </summary>
    private int? ShownPicture => _panel.Find<QuestionPicture>()!.Sprite?.Width;

    private bool IsPlaying => _panel.Find<QuestionAudio>()!.IsPlaying;

    private string Logged => string.Join('\n', _screen.Host.Logged.Select(entry => entry.Message));

    public void Dispose()
    {
        _screen.Dispose();
        _web.Dispose();
    }

    [Theory]
    [InlineData("errorWithPicture", "HTTP 404")]
    [InlineData("errorWithClip", "HTTP 500")]
    [InlineData("announcedTooLarge", "Larger than")]
    [InlineData("streamedTooLarge", "Larger than")]
    [InlineData("picture/4000", "too large: 4000 by 3000")]
    [InlineData("page", "not a picture")]
    [InlineData("file:///etc/hostname", "Not an http")]
    [InlineData("clip?held", "cancel")]
    public void AFailedDownloadCallsBackOnceWithNothing(string path, string reason)
    {
        // Paths with a colon are whole URLs already, which lets the file address reach the loaders
        // unchanged.
        var url = path.Contains(':') ? path : _web.Url(path);
        var results = new List<object?>();
        ImageLoaderFromUrl.LoadImageFromUrl(url, results.Add);
        AudioLoaderFromUrl.LoadAudioFromUrl(url, results.Add);
        // Even an address that is refused at once must not call back from inside the load call.
        Assert.Empty(results);

        // The scene changes while the downloads are under way, and the callbacks must still come.
        Driver.App.Stage.LoadScene("Another");
        // Nothing releases the held clip, so the loaders have to give up by themselves within
        // these eleven seconds.
        if (path.EndsWith("held"))
            Driver.Wait(11);
        FinishDownloads();

        // One null comes from each loader. An exact list also catches a callback that comes twice.
        Assert.Equal([null, null], results);
        Assert.Contains($"URL: {url}; ERROR: ", Logged);
        Assert.Contains("DownloadAudioClip ERROR: ", Logged);
        Assert.Contains(reason, Logged);
    }

    [Theory]
    [InlineData("picture/40", "picture/400?held", 40, 400)]
    [InlineData("picture/40?held", "picture/400", 400, 400)]
    [InlineData("picture/40", "page?held", 40, 40)]
    public void ThePictureThatComesFirstShowsAndTheBetterOneStays(string low, string high, int first, int last)
    {
        Ask(low, high);
        // The condition steps the app itself, as a finished download shows only after a step.
        WireRig.WaitUntil(() =>
        {
            Driver.App.Step();
            return ShownPicture is not null;
        });
        Assert.Equal(first, ShownPicture);

        // Exactly one of the two paths is held, or Single throws. Release takes the path without
        // its query, so "picture/400?held" becomes "picture/400".
        _web.Release(new[] { low, high }.Single(path => path.EndsWith("held")).Split('?')[0]);
        FinishDownloads();
        // A late high picture replaces the low one (40, then 400), a late low one changes nothing
        // (400 stays), and a page that is no picture leaves the 40 in place.
        Assert.Equal(last, ShownPicture);
    }

    /// <summary>The frame that shows a picture finds its pixels decoded, whether it has just come or was fetched long before.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureIsDecodedBeforeItShows(bool fetchedAhead)
    {
        var pixels = Driver.App.State<PixelCache>();
        var ahead = fetchedAhead ? Sprite.FromEncoded("flag", MediaServer.File("1201-high.png")) : null;
        _panel.ShowQuestion(new FightQuestionData
        {
            Text = "What is this?",
            ImageUrl = new QuestionImageUrl(_web.Url("picture/40"), _web.Url("picture/400")),
            Sprite = ahead,
        });

        var shown = new List<(int Width, bool Decoded)>();
        WireRig.WaitUntil(() =>
        {
            Driver.App.Step();
            // Notes each picture in the very step where its width first appears; checking later
            // could miss a frame that was shown undecoded.
            if (_panel.Find<QuestionPicture>()!.Sprite is { } picture && (shown.Count == 0 || shown[^1].Width != picture.Width))
                shown.Add((picture.Width, pixels.Decoded(picture) is not null));
            // With a sprite fetched ahead the wait ends on that sprite's width, otherwise on the
            // 400 of the better picture.
            return shown.Count > 0 && shown[^1].Width == (ahead?.Width ?? 400);
        });

        Assert.All(shown, picture => Assert.True(picture.Decoded, $"{picture.Width} wide"));
    }

    [Fact]
    public void AnEarlierQuestionsLateMediaIsDiscarded()
    {
        Ask("picture/40", "picture/400", clip: "clip");
        // The second question's own media all fail, so anything shown or playing afterwards could
        // only have come from the first.
        Ask("page", "page", clip: "page");
        FinishDownloads();
        Assert.Equal((null, false), (ShownPicture, IsPlaying));
        Driver.Wait(0.5);
        Driver.Shot("nothing-came");

        Ask("picture/40", "picture/400", clip: "clip");
        _panel.Destroy();
        FinishDownloads();
        Assert.Empty(Driver.Sounds);
    }

    [Fact]
    public void AClipPlaysUntilItsQuestionOrItsPanelGoes()
    {
        // Switching the panel off comes last, since nothing here switches it on again.
        foreach (var end in new Action[] { () => _panel.ShowQuestion(new FightQuestionData()), () => _panel.Active = false })
        {
            Ask("picture/40", "picture/400", clip: "clip");
            FinishDownloads();
            Driver.Wait(1);
            Assert.True(IsPlaying);
            // After a second the clip must be under way but not near its end, so that the silence
            // below is caused by the end action.
            Assert.InRange(Driver.Visible<ProgressBar>().Single().Value, 0.01f, 0.9f);
            end();
            Assert.False(IsPlaying);
        }
    }

    [Fact]
    public void ATapEnlargesThePictureAndTheEndOfAnsweringShrinksItForGood()
    {
        using var table = new RoundsTable("RoundsZoom");
        var screen = table.Screen;
        var flag = Sprite.FromEncoded("flag", MediaServer.File("1201-high.png"));
        table.AskNumber(new FightQuestionData { Text = "How many colours has this flag?", ImageUrl = new("", ""), Sprite = flag });

        // It shows once another thread has decoded it.
        WireRig.WaitUntil(() =>
        {
            screen.Step();
            return screen.Visible<Button>().Any(button => button.Name == "questionPicture");
        });
        var picture = screen.Visible<Button>().Single(button => button.Name == "questionPicture");

        // Enter also ends the answering, so it has to come second: after it the picture can't be
        // enlarged again.
        foreach (var shrink in new Action[] { () => screen.TapAt(new Vector2(-800, 0)), () => screen.Press(Key.Enter) })
        {
            screen.Tap(picture);
            // A second tap, on the enlarged picture itself, must leave it at 960 by 720, three
            // times its resting width of 320.
            screen.TapAt(picture.WorldRect.Center);
            screen.Wait(0.5);
            Assert.Equal(new Vector2(960, 720), picture.Size);
            screen.Shot("enlarged");
            shrink();
            screen.Wait(0.5);
            Assert.Equal(320, picture.Width, tolerance: 0.01f);
        }

        Assert.False(screen.CanTap(picture));
        Assert.Contains("FightQuestionImageZoomImage", table.Logged);
    }

    /// <summary>
    /// Returns while the downloads are still running. Without a clip the question has no audio
    /// address.
    /// </summary>
    private void Ask(string low, string high, string? clip = null) => _panel.ShowQuestion(new FightQuestionData
    {
        Text = "What is this?",
        ImageUrl = new QuestionImageUrl(_web.Url(low), _web.Url(high)),
        AudioUrl = clip is null ? null : _web.Url(clip),
    });

    // A picture goes to other threads twice, to be fetched and to have its pixels decoded, and each time back in a step.
    private void FinishDownloads()
    {
        for (var turn = 0; turn < 2; turn++)
        {
            WireRig.WaitUntil(() => Driver.App.Background.IsIdle);
            Driver.Step(2);
        }
    }
}
