/*
 * Watches the letters of the play button frame by frame, to check that they hop once per visit to
 * the main scene, stay inside the button, and never hop while something covers it. Watch does the
 * stepping and the checks for each frame and returns the lengths of the hops it saw, which the
 * tests add up over several stretches. Lifts turns the label's optional lift function into plain
 * numbers for it.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.LocalServer.Settings;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.Tests.Journeys.Identity;

public sealed class IdentityPlayButtonTests
{
    /// <summary>
    /// A stretch of 360 frames leaves ample room for a hop, which may last at most 59, to begin and
    /// end within it.
    /// </summary>
    private const int FramesWatched = 6 * 60;

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1680, 720)]
    [InlineData("ua", 1024, 768)]
    public void ThePlayLettersHopOnceInsideTheButtonOnEveryVisit(string language, int width, int height)
    {
        using var journey = new Journey($"IdentityPlayButton/{language}-{width}x{height}") { DrawsFrames = true };
        var game = journey.StartAtMainScene(player => player.Language = language, new() { Screen = (width, height) });
        var waves = Watch(game, FramesWatched);
        game.Shot("settled");

        game.Tap(MainSceneController.Current!.View.Shop);
        game.WaitForScene(KVScene.Shop);
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        waves.AddRange(Watch(game, FramesWatched));

        // One hop for the first visit and one for the return from the shop: fewer would mean that
        // coming back does not replay it, more that it repeats.
        Assert.Equal(2, waves.Count);
        Assert.All(waves, wave => Assert.InRange(wave, 10, 59));
    }

    [Fact]
    public void ThePlayLettersWaitForTheWindowThatCoversThemAtFirst()
    {
        using var journey = new Journey("IdentityPlayButton/covered") { DrawsFrames = true };
        var reviews = journey.Server.World.Get<ReviewsFeature>().Reviews;
        var game = journey.StartAtMainScene(player =>
        {
            // Five wins and no review on record make a window open over the scene at the start.
            // Both are set up before the client signs in.
            journey.Server.World.Get<StatisticsFeature>().Of(player).Wins = 5;
            reviews.Remove(player.AccountId);
        });

        Assert.Empty(Watch(game, FramesWatched));
        Assert.False(game.CanTap(MainSceneController.Current!.View.Play));

        game.TapNamed("close");
        var waves = Watch(game, FramesWatched);
        // The achievements cover the button again after its hop. Closing them is not a new visit,
        // so all three stretches together must still yield a single hop.
        game.Tap(MainSceneController.Current!.View.Achievements);
        waves.AddRange(Watch(game, 60));
        game.TapNamed("close");
        waves.AddRange(Watch(game, FramesWatched));
        Assert.Single(waves);
    }

    /// <summary>
    /// Steps frame by frame, and checks that the letters stand inside the button whenever it can be pressed and hop only
    /// then. Returns how many frames each hop that began and ended while watched lasted.
    /// </summary>
    private static List<int> Watch(JourneyClient game, int frames)
    {
        var (waves, running) = (new List<int>(), 0);
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            // Fetched anew in each frame, so that a view replaced by a scene change is never
            // measured.
            var play = MainSceneController.Current!.View.Play;
            var lifts = Lifts(play.Label);
            var isHopping = lifts.Any(lift => lift != 0);
            if (game.CanTap(play))
            {
                var letters = play.Label.LettersRect;
                // Lifts are in the label's own units and must be scaled before they are added to
                // world positions. If a label of height 50 is drawn 100 high, a lift of 5 moves a
                // letter by 10.
                var scale = play.Label.WorldRect.Size.Y / play.Label.Height;
                var (low, high) = (letters.Min.Y + (lifts.Min() * scale), letters.Max.Y + (lifts.Max() * scale));
                Assert.True(
                    letters.Min.X >= play.WorldRect.Min.X && letters.Max.X <= play.WorldRect.Max.X
                    && low >= play.WorldRect.Min.Y && high <= play.WorldRect.Max.Y,
                    $"At frame {frame} the letters stand from {low} to {high}, the button from {play.WorldRect.Min.Y} to {play.WorldRect.Max.Y}.");
            }
            else
            {
                Assert.False(isHopping, $"The letters hop at frame {frame}, where the button cannot be pressed.");
            }

            // Counts the frames of the current hop and files the count at the first frame of rest,
            // so 30 lifted frames followed by a still one add 30.
            if (isHopping)
                running++;
            else if (running > 0)
                (waves, running) = ([.. waves, running], 0);
        }

        // A hop cut off by the end of the stretch would be missing from the result, so it fails
        // here instead.
        Assert.Equal(0, running);
        return waves;
    }

    /// <summary>
    /// The leading 0 keeps the list from being empty, even for a label without text, and makes the
    /// bounds in Watch include the letters' resting place.
    /// </summary>
    private static float[] Lifts(Label label) =>
        label.CharacterLift is { } lift ? [0, .. Enumerable.Range(0, label.Text.Length).Select(lift)] : [0];
}
