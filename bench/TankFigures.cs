/*
 * Times a fight of five against five, from the main scene to the moment after a heavy blow. The
 * fight is started directly on the server with two lineups built there, and the change of scene
 * joins the other openings. The round is then played inside one recording, in which the test sets
 * the opponents' health on the server and waits for the client to show it.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights;

namespace Tarvimex.Bench;

/// <summary>Five against five in tanks: the introduction, a round, and the shot that breaks the other tank.</summary>
internal static class TankFigures
{
    public static void Measure(Meter meter, Report report, OpeningFigures openings)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
        var fights = journey.Steering.Fights;
        fights.FirstPicker = 0;
        fights.SimulatedPlay(Play.Wrong);
        fights.AskNext(Ask.Text);
        openings.Scene("main scene to five-a-side tanks", game, KVScene.Fight, () => journey.Server.Do(world =>
        {
            var clans = world.Get<ClansFeature>();
            var player = world.Players[game.PlayerId];
            // Four members and the player make up five; First throws if no clan is that large.
            var clan = clans.All().First(clan => clans.MembersOf(clan).Count >= 4);
            clans.Enrol(player, clan, ClanRole.Member);
            // The player has just been enrolled in this clan, so the filter keeps them from being
            // listed twice.
            var owls = new Lineup("Owls", [player, .. clans.MembersOf(clan).Where(member => member.Id != player.Id).Take(4)]);
            var foxes = new Lineup("Foxes", [.. world.Players.All().Where(other => clans.Of(other) is null).Take(5)]);
            world.Get<FightsFeature>().Start(owls, foxes, ranked: false);
        }));
        game.WaitFor<PreFight>(Duelling.Patience);

        report.Frames("five-a-side tanks", meter.Record(() =>
        {
            game.OpenRound();
            game.AnswerChoice();
            // Noted before the server's value changes, as the wait below ends when the client
            // shows a different one.
            var before = game.Fight.Team2.Health;
            // Full health first makes the later drop to 45% one large blow: from 200 to 90, a loss
            // of 110.
            fights.Fight.Teams[1].Health = game.Fight.Team2.MaxHealth;
            game.WaitUntil(() => game.Fight.Team2.Health != before, Duelling.Patience);

            // A blow that big splits the tank in two.
            fights.SetHealth(game.PlayerId, opponents: game.Fight.Team2.MaxHealth * 45 / 100);
            game.WaitFor<Countdown>(Duelling.Patience);
            game.Wait(3);
        }), FrameFigures.SceneTarget);
    }
}
