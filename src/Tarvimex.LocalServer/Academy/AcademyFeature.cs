using Tarvimex.LocalServer.Rebirth;

namespace Tarvimex.LocalServer.Academy;

public sealed class Studies
{
    /// <summary>The row of academyInfo.json, from 0.</summary>
    public int Level { get; set; }

    /// <summary>How many scrolls the player has been given. Surveys and bonuses take turns by it.</summary>
    public int Drawn { get; set; }

    public List<Scroll> Scrolls { get; init; } = [];
}

/// <summary>The scrolls, their cooldowns, bonuses and surveys, and the academy's levels. The questions are the tutor's.</summary>
public sealed class AcademyFeature(World world) : Feature
{
    private const int SurveyEvery = 5;
    private const long Cooldown = 10 * TimeSpan.MillisecondsPerMinute;

    // The client shows one number for gold and experience together, so there they are equal.
    private static readonly StudyReward[] RewardsPerRow = [new(40, 0), new(0, 20), new(14, 14)];

    private readonly Table<Studies> _studies = world.Store.Table<Studies>("academy");

    public override void Register(Router calls)
    {
        calls.Add("academy", "orselPollfish", call => EndSurvey(call.Player, SlotOf(call), completed: call[1].Bool()));
        calls.Add("academy", "useAcademyBonus", call => UseBonus(call.Player, SlotOf(call)));
        calls.Add("academy", "upgradeAcademyLevel", call => Upgrade(call.Player, useGems: call[0].Bool()));

        world.Happenings.On<SignedIn>(signedIn => SetTimer(signedIn.Player));
        world.Happenings.On<WasReborn>(reborn =>
        {
            var studies = _studies.Of(reborn.Player);
            studies.Level = 0;
            studies.Scrolls.Clear();
        });
    }

    /// <summary>With a scroll in every slot that the academy's level opens, and new ones where the cooldown is over.</summary>
    public Studies Of(Player player)
    {
        var studies = _studies.Of(player);
        while (studies.Scrolls.Count <= studies.Level)
            studies.Scrolls.Add(DrawScroll(studies));

        foreach (var slot in Renew(studies, dueBy: world.Now))
            world.Sessions.Push(player.Id, "endStudy", slot, studies.Scrolls[slot].Info());

        return studies;
    }

    /// <summary>The open slot that a call names first.</summary>
    public int SlotOf(Call call) => call[0].Int(0, Of(call.Player).Level);

    /// <summary>Gives the slot's scroll and starts the cooldown.</summary>
    public Scroll Take(Player player, int slot)
    {
        var studies = Of(player);
        var scroll = studies.Scrolls[slot];
        if (!scroll.IsReady)
            throw new Refusal("The scroll has been studied");

        var bonus = studies.Drawn % 2 == 0 ? ScrollBonus.PercentOff : ScrollBonus.MinutesOff;
        studies.Scrolls[slot] = scroll with { ReturnsAt = world.Now + Cooldown, Bonus = bonus, OffersSurvey = false };
        SetTimer(player);
        return scroll;
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { academyLevel = Of(player).Level });

    public override void WriteGameContext(Player player, JsonObject context) => context.With(new { studyInfo = Info(Of(player)) });

    private static IEnumerable<object> Info(Studies studies) => studies.Scrolls.Select(scroll => scroll.Info());

    // A survey pays gold only: the answer has no way to tell the client of a new level.
    private Scroll DrawScroll(Studies studies)
    {
        var scroll = new Scroll(world.Random.Pick(Characters.Categories), world.Random.Pick(RewardsPerRow).Scaled(studies.Level + 1));
        if (++studies.Drawn % SurveyEvery == 0)
            return scroll with { Reward = RewardsPerRow[0].Scaled(studies.Level + 1), OffersSurvey = true };

        return scroll with { Bonus = studies.Drawn % 2 == 0 ? ScrollBonus.DoubleReward : ScrollBonus.None };
    }

    /// <summary>Replaces the studied scrolls that are due, and gives their slots.</summary>
    private List<int> Renew(Studies studies, long dueBy)
    {
        var scrolls = studies.Scrolls;
        var due = Enumerable.Range(0, scrolls.Count).Where(slot => !scrolls[slot].IsReady && scrolls[slot].ReturnsAt <= dueBy).ToList();
        due.ForEach(slot => scrolls[slot] = DrawScroll(studies));
        return due;
    }

    private void SetTimer(Player player)
    {
        var id = player.Id;
        var next = _studies.Of(player).Scrolls.Where(scroll => !scroll.IsReady).MinBy(scroll => scroll.ReturnsAt);
        if (next is not null && world.Sessions.IsOnline(id))
            world.Schedule.At(next.ReturnsAt, () => CooldownEnded(world.Players[id]), key: (this, id));
    }

    private void CooldownEnded(Player player)
    {
        Of(player);
        SetTimer(player);
    }

    // The client adds the gold itself. A survey that was not completed leaves an ordinary scroll.
    private object EndSurvey(Player player, int slot, bool completed)
    {
        var scrolls = Of(player).Scrolls;
        if (!scrolls[slot].OffersSurvey)
            throw new Refusal("The scroll offers no survey");

        scrolls[slot] = scrolls[slot] with { OffersSurvey = false };
        var reward = completed ? Take(player, slot).Reward.Scaled(Scroll.SurveyMultiplier) : StudyReward.None;
        player.Receive(Money.Gold(reward.Gold));
        return new { reward, study = scrolls[slot].Info() };
    }

    // A cooldown that the bonus uses up ends at once, by its timer.
    private object UseBonus(Player player, int slot)
    {
        var scrolls = Of(player).Scrolls;
        scrolls[slot] = scrolls[slot].WithBonusUsed(world.Now);
        SetTimer(player);
        return scrolls[slot].Info();
    }

    private object Upgrade(Player player, bool useGems)
    {
        var studies = Of(player);
        var table = world.Content.Table<AcademyFile>("academyInfo.json");
        var row = (player.Reborn ? table.Reborn : table.Base)[studies.Level];
        if (player.Level <= row.EndLvl || row.UpgradePrice.Amount == 0)
            throw new Refusal("The academy cannot be raised");

        player.Pay(row.UpgradePrice, useGems);
        Renew(studies, dueBy: long.MaxValue);
        var oldRewards = studies.Scrolls.ConvertAll(scroll => scroll.Reward);
        studies.Level++;
        for (var slot = 0; slot < oldRewards.Count; slot++)
            studies.Scrolls[slot] = studies.Scrolls[slot] with { Reward = oldRewards[slot].Scaled(studies.Level + 1, studies.Level) };

        studies.Scrolls.Add(DrawScroll(studies));
        return new { user = new { player.Gems, player.Gold, academyLevel = studies.Level }, studyInfo = Info(studies), oldRewards };
    }

    private sealed record AcademyFile(Row[] Base, Row[] Reborn);

    private sealed record Row(int EndLvl, Money UpgradePrice);
}
