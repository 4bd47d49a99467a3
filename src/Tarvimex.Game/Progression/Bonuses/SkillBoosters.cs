/*
 * Fills a row with badges made from the first two of the player's active bonuses. The row is built
 * at the start and again whenever a booster runs out, and it listens to that event only from its
 * creation to its destruction.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>The main scene's badges of the active boosters.</summary>
public sealed class SkillBoosters : Stack
{
    private const int Places = 2;

    private readonly GameController _game = GameController.Instance;

    public SkillBoosters()
        : base(Axis.Horizontal, spacing: 8) => this.Fitted().Sized(0, 128);

    public void ShowSkillBoosts()
    {
        // Without this, each call would set new badges beside the old ones.
        DestroyChildren();
        foreach (var bonus in _game.MyPlayerContext.ActiveBonuses.Take(Places))
            Add(new SkillBooster()).Boost(bonus);
    }

    protected override void OnCreated() => _game.SkillBoostersComponent.UnboostSkillEvent += ShowSkillBoosts;

    protected override void OnStarted() => ShowSkillBoosts();

    protected override void OnDestroyed() => _game.SkillBoostersComponent.UnboostSkillEvent -= ShowSkillBoosts;
}
