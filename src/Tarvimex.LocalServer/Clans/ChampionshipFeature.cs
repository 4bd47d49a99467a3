using Tarvimex.LocalServer.Leagues;

namespace Tarvimex.LocalServer.Clans;

/// <summary>The three clans that lead the top when a month ends (by UTC) are named as champions for all of the next.</summary>
public sealed class ChampionshipFeature(World world, ClanTopsFeature tops) : Feature
{
    private const int Champions = 3;
    private const string Key = "current";

    private readonly Table<Championship> _championships = world.Store.Table<Championship>("championship");

    public override void Register(Router calls) => calls.Add("taV", "getChampionshipInfo", _ => _championships[Key]);

    public override void Start()
    {
        if (_championships.Find(Key) is not { } running || running.EndsUpTime <= world.Now)
            BeginMonth();
        world.Schedule.At(_championships[Key].EndsUpTime, Start, key: this);
    }

    private void BeginMonth()
    {
        string[] champions = [.. tops.Ranking().Take(Champions).Select(clan => clan.Settings.Name)];
        _championships.Remove(Key);
        _championships.Add(Key, new Championship(champions, Month.Of(world.Clock.GetUtcNow()).End()));
    }

    private sealed record Championship(string[] PreviousTop, long EndsUpTime);
}
