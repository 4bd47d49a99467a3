/*
 * Breaks the link between client and fight server at different moments and checks what the player
 * finds afterwards. The first two tests interrupt a running duel through Suffer, which performs
 * the mishap and hands back the client to go on with. The last one spoils the connection before
 * the duel begins and reads the error report that the client sends. Scripts for questions and
 * simulated answers are set before StartDuel, because the round uses them as it opens.
 */
using Tarvimex.Game.Fight;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class DuelConnectionTests
{
    public enum Mishap
    {
        Drop,
        Minimise,
        Restart,
    }

    [Theory]
    [InlineData(Mishap.Drop, Ask.Text)]
    [InlineData(Mishap.Minimise, Ask.Number)]
    [InlineData(Mishap.Minimise, Ask.Map)]
    [InlineData(Mishap.Restart, Ask.Map)]
    public void APlayerWhoLosesTheFightComesBackToItsQuestion(Mishap mishap, Ask question)
    {
        using var journey = new Journey($"DuelRejoin-{mishap}-{question}");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene();
        fights.AskNext(question);
        // The simulated opponent answers wrongly, so the one right answer given after the return
        // decides the round.
        fights.SimulatedPlay(Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        // Each question kind has its own phase on the server. The mishap must wait for it, or the
        // client would be cut off before there is a question to come back to.
        game.WaitUntil(() => fights.Phase is ChoiceAttempt or NumberStep or MapStep, Duelling.Patience);
        game.Wait(1);

        // The health changes while the client is away, so 77 on screen can only come from the
        // state received on return. The opponent's single point lets the next lost round end the
        // duel. On a restart the callback runs before the variable is reassigned, so it still
        // reads the old client's player id.
        game = Suffer(game, mishap, meanwhile: () => fights.SetHealth(game.PlayerId, own: 77, opponents: 1));
        game.WaitUntil(() => game.Fight.HasOpponents && game.Fight.Team1.Health == 77);
        game.Wait(1.5);
        game.Shot("back");
        Assert.Equal(77, game.App.Stage.Find<PlayerProgress>()!.GetCurrentHealth());

        if (question == Ask.Text)
            game.AnswerChoice();
        else if (question == Ask.Number)
            game.AnswerNumber();
        else
            game.AnswerMap();
        game.WaitForResult();
        Assert.True(game.Fight.IsVictory());
        game.GoHome();
    }

    [Fact]
    public void APlayerWhoHadAnsweredWaitsForTheNextRound()
    {
        using var journey = new Journey("DuelRejoinBetween");
        var game = journey.StartAtMainScene();
        journey.Steering.Fights.SimulatedPlay(Play.Silent);
        game.StartDuel();
        game.OpenRound();
        game.AnswerChoice();
        game.Wait(1);

        // Dropping returns the same client, so the result can be ignored here; after a restart it
        // could not.
        Suffer(game, Mishap.Drop);

        game.WaitFor<PreFight>();
        game.WaitFor<Countdown>(Duelling.Patience);
        Assert.Empty(game.Visible<Round>());
        Assert.True(game.Fight.Team2.Health < game.Fight.Team2.MaxHealth);
        game.WinFight();
    }

    /// <summary>
    /// Refusal lasts until it is switched off, and the client's log then shows four attempts. A
    /// dropped or failed taV/connect is reported after a single one.
    /// </summary>
    [Theory]
    [InlineData("refused", 4)]
    [InlineData("dropped", 1)]
    [InlineData("error", 1)]
    public void AFightServerThatCannotBeJoinedIsReportedAndThePlayerStaysHome(string failure, int attempts)
    {
        using var journey = new Journey($"DuelUnreachable-{failure}");
        var game = journey.StartAtMainScene();
        if (failure == "refused")
            journey.Steering.RefuseConnections(server: "fight");
        else if (failure == "dropped")
            journey.Steering.DropAtNext("taV/connect");
        else
            journey.Steering.FailNext("taV/connect");

        game.SearchForDuel();
        game.WaitForKey("somethingWentWrong");
        game.Wait(1);

        var call = Assert.Single(
            journey.Steering.Calls, call => call.Arguments?.ToJsonString().Contains("fight-connection-error") == true);
        // The first argument is a string that itself holds JSON, so it has to be parsed again to
        // reach the log.
        var log = (string)JsonNode.Parse((string)call.Arguments![0]!)!["log"]!;
        Assert.Equal(attempts, log.Split('\n').Count(line => line.EndsWith("FightServerComponent: ConnectToFightServer")));
        Assert.DoesNotContain(game.PlayerId, log);

        // The server calls the fight off in its turn, and the next one works.
        game.WaitUntil(() => journey.Steering.Fights.Phase is null, Duelling.Patience);
        journey.Steering.RefuseConnections(refuse: false, server: "fight");
        game.StartDuel();
    }

    private static JourneyClient Suffer(JourneyClient game, Mishap mishap, Action? meanwhile = null)
    {
        // The callback runs at the point where the client is cut off: after the reconnect prompt
        // appears, while minimised, or just before the restart. Only the restart yields a new
        // client, so callers that may restart must keep the returned one.
        switch (mishap)
        {
            case Mishap.Drop:
                game.Journey.Steering.Drop("fight");
                game.WaitForKey("reconnect");
                game.Wait(0.5);
                game.Shot("dropped");
                meanwhile?.Invoke();
                game.TapKey("reconnect");
                return game;
            case Mishap.Minimise:
                game.Minimise();
                game.Wait(2);
                meanwhile?.Invoke();
                game.Restore();
                return game;
            default:
                meanwhile?.Invoke();
                return game.Restart();
        }
    }
}
