/*
 * Keeps at most one video offer open for each player. The end of a fight leads to OfferIfDue for
 * each fighter who is not simulated, which makes an offer unless one is open or the quiet time
 * still runs. Close ends the offer and starts the quiet time. A refusal stops there, while a taken
 * offer goes on to Grant, which pays it by its prize.
 */
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Bonuses;

/// <summary>
/// The order of the members is the order in which the prizes are offered.
/// </summary>
public enum VideoPrize
{
    Gold,
    SkillUp,
    Exp,
}

/// <param name="Amount">Of gold, of experience, or what the skill is raised by.</param>
public sealed record VideoOffer(int Id, VideoPrize Prize, int Amount, Skill Skill = default)
{
    /// <summary>The "newBonus" record.</summary>
    public object Info() => Prize switch
    {
        VideoPrize.SkillUp => new Booster(Id, Skill, Amount, TimerEnd: 0),
        _ => new { type = Prize == VideoPrize.Gold ? "gold" : "exp", Id, Amount },
    };
}

public sealed class VideoOffers
{
    /// <summary>
    /// Null when nothing is on offer.
    /// </summary>
    public VideoOffer? Open { get; set; }

    /// <summary>
    /// Both the turn of the prizes and the source of offer ids, so it must only grow.
    /// </summary>
    public int Made { get; set; }

    /// <summary>No offer is made before this, in Unix milliseconds.</summary>
    public long QuietUntil { get; set; }
}

/// <summary>Offers a prize for a video after a fight. The offer stands until it is taken or refused.</summary>
public sealed class VideoBonusFeature(
    World world,
    BoostersFeature boosters,
    LevelsFeature levels,
    SkillsFeature skills,
    AchievementsFeature achievements,
    ContextsFeature contexts) : Feature
{
    private const int BaseGold = 50;
    /// <summary>
    /// A gold offer at level 10 is 50 + 5 × 10 = 100. The amount is fixed when the offer is made,
    /// so levels gained before it is taken do not change it.
    /// </summary>
    private const int GoldPerLevel = 5;
    private const int Exp = 40;
    private const int SkillIncrease = 2;
    private const long BoostTime = 15 * TimeSpan.MillisecondsPerMinute;
    private const long QuietTime = 5 * TimeSpan.MillisecondsPerMinute;

    private readonly Table<VideoOffers> _offers = world.Store.Table<VideoOffers>("videoOffers");

    public override void Register(Router calls)
    {
        // Close runs first, as the argument of Grant, so the offer is already gone when the prize
        // is paid.
        calls.Add("taV", "getRewardedVideoBonus", call => Grant(call.Player, Close(call.Player)));
        calls.Add("taV", "refuseRewardedVideoBonus", call => new { Close(call.Player).Id });

        world.Happenings.On<FightEnded>(ended =>
        {
            foreach (var fighter in ended.Fight.Fighters.Where(fighter => !fighter.IsSimulated))
                OfferIfDue(world.Players[fighter.PlayerId]);
        });
    }

    public VideoOffers Of(Player player) => _offers.Of(player);

    /// <summary>The three prizes take turns.</summary>
    public void OfferIfDue(Player player)
    {
        var offers = Of(player);
        // An open offer is neither replaced nor added to by further fights.
        if (offers.Open is not null || world.Now < offers.QuietUntil)
            return;

        var prizes = Enum.GetValues<VideoPrize>();
        // The old value of Made picks the prize and the new one becomes the id: from 0 come Gold
        // and id 1, and from 3 come Gold again, as 3 % 3 = 0, and id 4.
        var prize = prizes[offers.Made++ % prizes.Length];
        offers.Open = prize switch
        {
            VideoPrize.Gold => new VideoOffer(offers.Made, prize, BaseGold + (GoldPerLevel * player.Level)),
            VideoPrize.Exp => new VideoOffer(offers.Made, prize, Exp),
            _ => new VideoOffer(offers.Made, prize, SkillIncrease, DrawSkill(player)),
        };
        world.Sessions.Push(player.Id, "newBonus", offers.Open.Info());
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { newBonus = Of(player).Open?.Info() });

    /// <summary>
    /// The numeric value of a skill is its index in Explored, so the two must stay in step. Only
    /// explored skills can be drawn.
    /// </summary>
    private Skill DrawSkill(Player player) =>
        world.Random.Pick([.. Enum.GetValues<Skill>().Where(skill => skills.Of(player).Explored[(int)skill])]);

    private VideoOffer Close(Player player)
    {
        var offers = Of(player);
        // Throws before anything changes, so a failed call does not prolong the quiet time.
        var offer = offers.Open ?? throw new Refusal("No bonus is on offer");
        (offers.Open, offers.QuietUntil) = (null, world.Now + QuietTime);
        return offer;
    }

    private JsonObject Grant(Player player, VideoOffer offer)
    {
        switch (offer.Prize)
        {
            case VideoPrize.Gold:
                // The client adds the gold itself.
                player.Receive(Money.Gold(offer.Amount));
                return Json.Object(new { type = "gold" });
            case VideoPrize.Exp:
                return GrantExp(player, offer.Amount);
            default:
                // The 15 minutes run from the moment the prize is taken, not from the offer.
                boosters.Add(player, new Booster(offer.Id, offer.Skill, offer.Amount, world.Now + BoostTime));
                return boosters.Info(player).With(new { type = "skillUp" });
        }
    }

    private JsonObject GrantExp(Player player, int exp)
    {
        // Remembered from before AddExp, as comparing the two is how a new level is noticed.
        var level = player.Level;
        levels.AddExp(player, exp);

        // The answer has no place for the gems of a new level.
        if (player.Level > level)
            contexts.PushUserContext(player);

        return Json.Object(new
        {
            type = "exp",
            levelInfo = LevelsFeature.Info(player),
            skills.StatsOf(player).MaxHealth,
            expPacks = LevelsFeature.PacksFor(player),
            achievements = achievements.Info(player),
        });
    }
}
