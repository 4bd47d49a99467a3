/*
 * Tests rewarded videos and surveys from the main scene, with the game's Video and Survey objects
 * set to be available or not. For videos, Offer nodes register with AdsController and write what
 * they are told into one shared list, so a test can compare both content and order. For surveys,
 * the callback's results are collected, and the player id of the survey request is followed across
 * a change of account.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;
using Result = Tarvimex.Game.Menu.Ads.PollfishController.CompletionResult;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionAdsTests
{
    /// <summary>
    /// Shared by the offers of one test; xUnit creates a new instance of the class per test case,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "ua")]
    public void OnlyTheCallerHearsHowItsVideoEndedAndOnlyAFinishedOneCounts(bool finished, string language)
    {
        using var journey = new Journey($"ProgressionVideo-{language}");
        var game = journey.Start(new() { Account = journey.Server.AddAccount(player => player.Language = language) });
        game.WaitForScene(KVScene.MainScene);
        // One short of ten, so a single finished video reaches the ad_watched_10 event.
        game.Game.MyPlayerContext.AdsWatchedTotal = 9;
        AddOffer("other");
        // Registered and then destroyed: it must not appear in the list at all.
        AddOffer("destroyed").Destroy();

        AdsController.Current!.ShowAd(AddOffer("caller"));
        game.Wait(2);
        game.Shot("playing");
        // Leaves and returns while the video plays, to check further down that this costs neither
        // the result nor the connection.
        game.Minimise();
        game.Restore();
        if (finished)
            game.TapKey("videoCollect");
        else
            game.TapNamed("close");
        game.Wait(1);

        // The exact list shows that "other" learns an ad is ready but not how the video ended, and
        // that the caller hears its result before it hears about the next ad.
        Assert.Equal(["other ready: True", $"caller watched: {finished}", "caller ready: True"], _heard);
        // A single sign-in means that the pause during the video did not force a new login.
        Assert.Single(journey.Steering.CallsTo("auth/signIn"));
        Assert.True(game.CanTap(MainSceneController.Current!.View.Play) && !game.Game.KeepConnectionOnPause);
        Assert.Equal(finished, game.Logged.Contains("Analytics: ad_watched_10"));
        // The 9 was set in the client alone. A finished video makes it 10, which survives the
        // restart; after an unfinished one the restart brings back 0.
        Assert.Equal(finished ? 10 : 0, game.Restart().Game.MyPlayerContext.AdsWatchedTotal);
    }

    [Fact]
    public void WithoutAVideoShowingFailsAtOnceAndThePollLoadsOneLater()
    {
        using var journey = new Journey("ProgressionNoVideo");
        var game = journey.Start(new() { Account = journey.Server.AddAccount() });
        // Switched off before the main scene is reached, so no video is ready when the offer asks
        // for one.
        game.Video.IsAvailable = false;
        game.WaitForScene(KVScene.MainScene);

        AdsController.Current!.ShowAd(AddOffer("caller"));
        game.Step(2);
        // A show that fails at once must not leave the screen blocked.
        Assert.False(InteractionBlocker.Instance.IsHardBlocked);
        game.Wait(12);
        Assert.Equal(["caller watched: False", "caller ready: False"], _heard);

        game.Video.IsAvailable = true;
        // Nothing asks for a video here: the controller's own poll has to find it within this time
        // and tell the offer.
        game.Wait(16);
        Assert.Equal(["caller ready: True"], _heard.Skip(2));
    }

    [Theory]
    [InlineData(Result.Completed, "en")]
    [InlineData(Result.Rejected, "ru")]
    [InlineData(Result.NotEligible, "ua")]
    [InlineData(Result.NotAvailable, "en")]
    public void ASurveyEndsWithOneResult(Result expected, string language)
    {
        using var journey = new Journey($"ProgressionSurvey-{expected}");
        var game = journey.Start(new() { Account = journey.Server.AddAccount(player => player.Language = language) });
        (game.Survey.IsAvailable, game.Survey.IsPlayerEligible) = (expected != Result.NotAvailable, expected != Result.NotEligible);
        game.WaitForScene(KVScene.MainScene);
        var results = new List<Result>();
        // A player who is not eligible still counts as having a survey present; only NotAvailable
        // makes this false.
        Assert.Equal(expected != Result.NotAvailable, PollfishController.Instance.IsPollfishPresent());

        PollfishController.Instance.TryShowPollfish(results.Add);
        game.Wait(0.5);
        game.Shot("question");
        // The ineligible player answers just like the one who completes, so the two rows differ
        // only in the eligibility set above.
        if (expected == Result.Rejected)
            game.TapNamed("close");
        else if (expected != Result.NotAvailable)
            game.TapKey("surveyEvening");
        game.Wait(1);

        // Collected in a list so that a second call of the callback would fail the test.
        Assert.Equal([expected], results);
        Assert.Empty(game.Visible<StandInWindow>());
    }

    [Fact]
    public void SurveysAreCreditedToThePlayerOfTheLatestContext()
    {
        using var journey = new Journey("ProgressionSurveyPlayer");
        var (first, second) = (journey.Server.AddAccount(), journey.Server.AddAccount());
        var game = journey.Start(new() { Account = first });
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal(first.PlayerId, game.Survey.RequestId);

        // Changes the stored account id and reloads within the same client, so the survey request
        // must move from the first player to the second.
        game.App.Settings.SetString(LoginComponent.ObjectIdSetting, second.Id);
        game.Game.Reload();

        game.WaitUntil(() => game.Survey.RequestId == second.PlayerId);
    }

    /// <summary>
    /// Call it only once the main scene is up, as it takes the controller from Current without a
    /// null check.
    /// </summary>
    private Offer AddOffer(string name)
    {
        var offer = Stage.Current.Scene.Add(new Offer(_heard).Named(name));
        AdsController.Current!.AddAdsChecker(offer);
        return offer;
    }

    private sealed class Offer(List<string> heard) : Node, IAdChecker
    {
        public AdProviderType AdType { get; set; }

        /// <summary>
        /// Asks the controller at the moment of the call, so the entry records readiness as it was
        /// then.
        /// </summary>
        public void CheckAd() => heard.Add($"{Name} ready: {AdsController.Current!.IsAdReady(AdType)}");

        public void AdWatched(bool finished) => heard.Add($"{Name} watched: {finished}");
    }
}
