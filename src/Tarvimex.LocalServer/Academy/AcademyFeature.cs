using Tarvimex.LocalServer.Rebirth;

namespace Tarvimex.LocalServer.Academy;

public sealed record StudyReward(int Gold, int Exp);

public sealed record Scroll(string Category, StudyReward Reward);

public sealed class Studies
{
    /// <summary>The row of academyInfo.json, from 0.</summary>
    public int Level { get; set; }

    public List<Scroll> Scrolls { get; init; } = [];
}

public sealed class AcademyFeature(World world) : Feature
{
    private const int GoldPerRow = 40;
    private const int ExpPerRow = 20;

    private readonly Table<Studies> _studies = world.Store.Table<Studies>("academy");

    public override void Register(Router calls) => world.Happenings.On<WasReborn>(reborn =>
    {
        var studies = _studies.Of(reborn.Player);
        studies.Level = 0;
        studies.Scrolls.Clear();
    });

    /// <summary>With a scroll in every slot that the academy's level opens.</summary>
    public Studies Of(Player player)
    {
        var studies = _studies.Of(player);
        while (studies.Scrolls.Count <= studies.Level)
            studies.Scrolls.Add(DrawScroll(studies.Level));
        return studies;
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { academyLevel = Of(player).Level });

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { studyInfo = Of(player).Scrolls });

    private Scroll DrawScroll(int level)
    {
        var (gold, exp) = (GoldPerRow * (level + 1), ExpPerRow * (level + 1));
        StudyReward[] rewards = [new(gold, 0), new(0, exp), new(gold / 2, exp / 2)];
        return new Scroll(world.Random.Pick(Characters.Categories), world.Random.Pick(rewards));
    }
}
