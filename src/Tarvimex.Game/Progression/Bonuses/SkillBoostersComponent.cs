using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>Keeps the player's bonuses in step with the server. Its events come after the player model has changed.</summary>
public sealed class SkillBoostersComponent
{
    public SkillBoostersComponent()
    {
        ConnectionController.Instance.OnNewBonusEvent += NewBonusHandler;
        ConnectionController.Instance.OnUnboostSkillEvent += UnboostSkillHandler;
    }

    public event Action? NewBonusEvent;

    /// <summary>A booster has run out, and the player's skills, health and attacks have changed with it.</summary>
    public event Action? UnboostSkillEvent;

    /// <summary>Takes all that changes when a booster begins or ends.</summary>
    public static void ParseBoostedSkills(JsonObject changes)
    {
        var player = GameController.Instance.MyPlayerContext;
        player.ParseStats(changes);
        player.ParseActiveBonuses(changes["activeBonuses"].RequiredArray());
    }

    private void NewBonusHandler(JsonArray args)
    {
        GameController.Instance.MyPlayerContext.ParseNewBonus(args.At(0).Object());
        NewBonusEvent?.Invoke();
    }

    private void UnboostSkillHandler(JsonArray args)
    {
        ParseBoostedSkills(args.At(0).RequiredObject());
        UnboostSkillEvent?.Invoke();
    }
}
