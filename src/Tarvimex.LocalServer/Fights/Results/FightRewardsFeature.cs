using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Levels;

namespace Tarvimex.LocalServer.Fights.Results;

/// <summary>Pays for each bout. Simulated players move only in cups, so that there are always some at every level.</summary>
public sealed class FightRewardsFeature(World world, LevelsFeature levels) : Feature
{
    public override void Register(Router calls) => world.Happenings.On<FightEnded>(Pay);

    /// <summary>The client keeps only the last figures and shows them at home, so they are the totals of all bouts.</summary>
    internal void TellEarnings(Fighter fighter)
    {
        if (fighter.Earned == default)
            return;

        world.Sessions.Push(fighter.PlayerId, "goldReward", fighter.Earned.Gold);
        world.Sessions.Push(fighter.PlayerId, "expReward", fighter.Earned.Exp);
    }

    private void Pay(FightEnded ended)
    {
        var (fight, record) = ended;

        // It costs no energy, so two friends could take turns to give up for ever.
        if (!record.IsRanked && fight.Bout.Quitter is not null)
            return;

        foreach (var (fighter, member) in fight.Fighters.Zip(record.Sides.SelectMany(side => side.Players)))
        {
            var player = world.Players[fighter.PlayerId];
            player.Cups = Math.Max(0, player.Cups + member.CupsDiff);
            if (!player.IsSimulated && !member.GaveUp)
                Pay(player, fighter, won: fighter.Side == record.Winner, record.IsRanked);
        }
    }

    private void Pay(Player player, Fighter fighter, bool won, bool ranked)
    {
        var (gold, exp) = (Prizes.Gold(won, player.Level, fighter.Stats), Prizes.Exp(won, fighter.Stats));
        player.Receive(Money.Gold(gold));
        if (won && ranked)
            player.Receive(Money.Gems(Prizes.GemsForRankedWin));
        levels.AddExp(player, exp);

        fighter.Earned = (fighter.Earned.Gold + gold, fighter.Earned.Exp + exp);
        TellEarnings(fighter);
    }
}
