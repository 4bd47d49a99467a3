/*
 * Queues rewards and lets a single routine play them one after another. For each it makes a cloud,
 * pops it up, counts its number and flies it to a counter or the book, then updates that target
 * and runs the caller's callback. The counters read their totals from the player model, so the
 * reward must already be in the balance when its cloud lands.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Progression.Books;

namespace Tarvimex.Game.Progression.Clouds;

/// <summary>Shows rewards one at a time, in the order asked: each pops up in the middle and flies to where it belongs.</summary>
public sealed class RewardsCloud(MoneyCounter totalGems, MoneyCounter totalGold, BookSlot book) : Node
{
    private const float PoppedScale = 0.75f;
    private const float RewardInAnimationSpeed = 1.5f;
    private const float RewardInSlowAnimationSpeed = 0.2f;
    private const float RewardOutAnimationSpeed = 2.5f;
    private const float CountBonusAnimationSpeed = 1.6f;

    private readonly Queue<Launch> _animationsToBeShown = new();
    private Routine? _showing;

    public bool IsShowing => _showing is { IsRunning: true };

    /// <param name="callback">Runs when the cloud has landed.</param>
    /// <param name="startRewardValue">What the cloud's number counts from; for a level-up, the new level.</param>
    /// <param name="endRewardValue">The amount that the reward has added; a level-up ignores it.</param>
    public void LaunchRewardCloud(CloudTypes type, Action? callback, int startRewardValue, int endRewardValue)
    {
        // With start and end alike, the number on a level-up's cloud stands still at the new
        // level.
        var end = type == CloudTypes.Book ? startRewardValue : endRewardValue;
        // A value outside the enum is dropped, and its callback never runs.
        if (Enum.IsDefined(type))
            _animationsToBeShown.Enqueue(new Launch(type, startRewardValue, end, callback));
        // A routine already at work takes the new reward from the queue when its turn comes.
        if (!IsShowing)
            _showing = StartRoutine(CheckForAnimations());
    }

    private static void PlaySound(CloudTypes type)
    {
        if (type is CloudTypes.Gems or CloudTypes.Gold)
            MusicManager.Instance.Gems(playWithDelay: true);
        else if (type == CloudTypes.Book)
            MusicManager.Instance.LevelUp();
    }

    private static void CountUp(MoneyCounter counter, int total, int reward)
    {
        // The total already holds the reward, so a balance of 120 with a reward of 20 counts from
        // 100 to 120.
        counter.Count(total - reward, total);
        counter.Glow.Play();
    }

    private IEnumerator<Wait> CheckForAnimations()
    {
        while (_animationsToBeShown.TryDequeue(out var launch))
        {
            var cloud = Add(new CloudView(launch.Type));
            cloud.ShowAmount(launch.Start);
            PlaySound(launch.Type);
            yield return Wait.For(Fly(cloud, launch));
            cloud.Destroy();
            // The target is updated before the callback, which therefore finds the counter or
            // level already on its way.
            Land(launch);
            launch.Landed?.Invoke();
        }
    }

    private IEnumerator<Wait> Fly(CloudView cloud, Launch launch)
    {
        var scale = 0f;
        // Each step moves the scale towards 1 by a growing share of what is left, so the cloud
        // starts gently and then springs up. At 60 frames a second t grows by 0.025, and the scale
        // passes 0.75 on the eleventh step.
        for (var t = 0f; scale < PoppedScale; t += RewardInAnimationSpeed * Time.Delta)
        {
            cloud.Scale = new Vector2(scale = float.Lerp(scale, 1, t));
            yield return Wait.NextFrame;
        }

        // Not waited for: the count takes 0.625 seconds while the cloud goes on growing slowly.
        // From a scale of 0.78 that growth lasts about 1.1 seconds, so the full amount can be read
        // before the cloud leaves.
        cloud.Tween(CountBonusAnimationSpeed, t => cloud.ShowAmount((int)double.Lerp(launch.Start, launch.End, t)));
        for (; scale < 1; scale += RewardInSlowAnimationSpeed * Time.Delta)
        {
            cloud.Scale = new Vector2(scale);
            yield return Wait.NextFrame;
        }

        // Turned into this node's own coordinates, in which the cloud starts from zero, so
        // destination * t is a straight line from the middle. The flight takes 0.4 seconds.
        var destination = WorldToLocal(LandingPlace(launch.Type).WorldPosition);
        yield return Wait.Tween(RewardOutAnimationSpeed, t => (cloud.Position, cloud.Scale) = (destination * t, new Vector2(1 - t)));
    }

    private Node LandingPlace(CloudTypes type) => type switch
    {
        CloudTypes.Gems => totalGems.Glow,
        CloudTypes.Gold => totalGold.Glow,
        _ => book.Picture,
    };

    private void Land(Launch launch)
    {
        // Experience changes nothing here; its gauge is left to the callback.
        var player = GameController.Instance.MyPlayerContext;
        if (launch.Type == CloudTypes.Gems)
            CountUp(totalGems, player.Gems, launch.End);
        else if (launch.Type == CloudTypes.Gold)
            CountUp(totalGold, player.Gold, launch.End);
        else if (launch.Type == CloudTypes.Book)
            book.Level = launch.Start;
    }

    /// <summary>
    /// End is the reward and not the balance: the cloud counts to it, and Land takes it off the
    /// total to find where the counter starts.
    /// </summary>
    private sealed record Launch(CloudTypes Type, int Start, int End, Action? Landed);
}
