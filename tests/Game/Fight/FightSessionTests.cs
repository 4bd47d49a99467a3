/*
 * Checks what the fight session shows and remembers as the server's events come in. A test enters
 * a fight, often through InRound or EnterMap, pushes events and compares the notes from TakeShown,
 * whose order matters. Since TakeShown empties the notes, a call without an assertion drops those
 * of the setup. The last tests start academy, local and daily fights by direct calls.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class FightSessionTests : FightSessionRig
{
    private const string Question = """{"question": {"answers": ["a", "b", "c", "d"]}, "subroundStep": 1, "deadline": 5}""";

    /// <summary>
    /// The inner stage picks the phase: name 0 is the countdown, 1 a simple question, and 2 numbers
    /// or the map by its type.
    /// </summary>
    [Theory]
    [InlineData("""{"name": 0, "deadline": 1700000000123}""", RoundType.Countdown)]
    [InlineData("""{"name": 1, "question": {}, "deadline": 1700000000123}""", RoundType.Simple)]
    [InlineData("""{"name": 2, "type": 0, "question": {}, "deadline": 1700000000123}""", RoundType.Numbers)]
    [InlineData("""{"name": 2, "type": 1, "question": {}, "deadline": 1700000000123}""", RoundType.Map)]
    public void AFightInProgressIsEnteredAtItsPhase(string subStage, RoundType phase)
    {
        Enter(InRound(subStage));

        Assert.Equal(phase == RoundType.Map ? "map scene" : $"SetRoundOfType {phase}", TakeShown()[^1]);
        // The timer takes the inner deadline, not the 7 of the outer stage, and its value is too
        // large for a 32-bit integer. Side 1 means the opponents' turn.
        Assert.Equal((1_700_000_000_123, false, true), (Fight.TimerEnd, Fight.IsMyTurn, Fight.DrawPenalty));
        Assert.Equal([9, 8, 7], Fight.Team2.Attacks);
    }

    [Fact]
    public void BetweenTwoQuestionsOnlyHealthCountsUntilTheNextPhase()
    {
        Enter(InRound("""{"name": 3}"""));
        Assert.Equal(["fight scene", "SetRoundOfType PreFight", "SetCountdown -1"], TakeShown());

        // With inner stage 3 these two events must leave no note; after categoryPick opens the
        // countdown, the same categoryPicked event is shown.
        Push("categoryPicked", """{"category": 2}""");
        Push("allSelectionAnswers", """{"teammates": [], "opponents": []}""");
        Push("updateHealth", """{"teammates": 100, "opponents": 60}""");
        Assert.Equal(["UpdatePlayerHealth 100 True False", "UpdateEnemyHealth 60 False False"], TakeShown());

        Push("categoryPick", """{"side": 0}""");
        Push("categoryPicked", """{"category": 3}""");
        Assert.Equal(["SetRoundOfType Countdown", "CountdownCategorySelected 3"], TakeShown());
    }

    [Fact]
    public void AnAcceptedAnswerIsNotShownTwiceAndARefusedOneIsNotRecorded()
    {
        Enter(teamSize: 3);
        Push("selectionSubround", Question);
        List<bool> accepted = [];
        Fight.SelectionAnswerCall(0, accepted.Add);
        AnswerCall("""{"error": {"code": 1}}""");
        Fight.SelectionAnswerCall(1, accepted.Add);
        AnswerCall();
        TakeShown();

        // The user's accepted answer 1 is on screen already, so only [2,3] is shown for the team,
        // while the recorded answers hold all three. The refused 0 appears nowhere.
        Push("allSelectionAnswers", $$"""{"teammates": {{Answers("a", "1", "2", "3")}}, "opponents": {{Answers("b", "0", "0")}}}""");

        Assert.Equal([false, true], accepted);
        Assert.Equal(["SelectionAllAnswers [2,3] [0,0]"], TakeShown());
        Assert.Equal([1, 2, 3], Fight.SelectionData.TeamsAnswers.TeammatesAnswers.Select(answer => answer.Answer));
    }

    /// <summary>
    /// The correct answer is 1990 and the team's average 1987.5. A team of two whose final answer
    /// 1995 differs from that average gets the precise step first, and the winner's delay grows
    /// from 2 to 5. A single player skips that step, as does a final answer equal to the average.
    /// Winner 2 marks nobody.
    /// </summary>
    [Theory]
    [InlineData(1, 1995, 0, "MarkupWinnerWithDelay 0 2")]
    [InlineData(2, 1987.5, 1, "MarkupWinnerWithDelay 1 2")]
    [InlineData(2, 1995, 0, "NumericalTeammatePreciseAnswer 1995 1990 2", "MarkupWinnerWithDelay 0 5")]
    [InlineData(2, 1987.5, 2)]
    public void ANumberResultShowsAPreciseTeamBeforeTheWinner(int teamSize, double final, int winner, params string[] expected)
    {
        Enter(teamSize: teamSize);
        Push("numberSubround", Question);
        Push("allNumberAnswers", """{"teammatesAvg": 1987.5, "opponentsAvg": 2000}""");
        TakeShown();

        var result = Json("""{"answer": 1990, "opponentsFinalAnswer": 2000}""");
        (result["winner"], result["teammatesFinalAnswer"]) = (winner, final);
        Push("numberCorrectAnswer", result.ToJsonString());

        Assert.Equal(["CorrectAnswer", .. expected], TakeShown());
    }

    [Fact]
    public void AMapResultUnfoldsInStepsUntilThePhaseMovesOn()
    {
        const string result = """
            {"answer": [5, 5], "winner": 0, "opponentsFinalAnswer": {"answer": [9, 9], "startDistance": 900, "finalDistance": 900},
             "teammatesFinalAnswer": {"answer": [4, 4], "startDistance": 300, "finalDistance": 40, "inRadiusIds": ["a0"]}}
            """;
        EnterMap(teamSize: 2);
        Push("mapTeammateAnswer", """{"playerId": "a1", "answer": [2, 2]}""");
        Push("allMapAnswers", $$"""{"teammates": {{Answers("a", "[4,4]", "[2,2]")}}, "opponents": {{Answers("b", "[9,9]")}}}""");
        // The index follows the order of showing, not the player's number: a1 answered early and
        // holds 0, so a0 gets 1. The list repeats a1's answer, which is not shown again.
        Assert.Equal(["teammate (2,2) 0", "teammate (4,4) 1", "opponent (9,9) 0"], TakeShown());
        Wait(1);
        Push("mapCorrectAnswer", result);
        Assert.Equal(["frame", "correct (5,5)"], TakeShown());

        // The steps come two seconds apart. "own hits [1]" is a0, named in inRadiusIds and shown
        // under index 1. The opponents have no such ids and an unchanged distance of 900, so they
        // get no steps of their own.
        foreach (var step in new[] { "distances 300 900", "own hits [1]", "own average (4,4) 300 40", "winner 0" })
        {
            Wait(2);
            Assert.Equal([step], TakeShown());
        }

        // Three seconds reach the distances but not the hits. The nine after the phase change
        // would be enough for the remaining steps, and none of them may appear.
        Push("mapCorrectAnswer", result);
        Wait(3);
        Push("categoryPick", "{}");
        Wait(9);
        Assert.Equal(["correct (5,5)", "distances 300 900", "fight scene", "SetRoundOfType Countdown"], TakeShown());
    }

    [Fact]
    public void NothingButANewPhaseTakesTheMapAway()
    {
        EnterMap();

        Push("taunt", """{"playerId": "b0", "taunt": "hello"}""");
        Push("playerOnline", """{"playerId": "b0", "online": false}""");
        Push("updateAttacks", """{"teammates": {"attacks": [3, 2, 1]}, "opponents": {"attacks": [3, 2, 1]}}""");
        Push("updateHealth", """{"teammates": 70, "opponents": 60, "drawPenalty": true}""");
        Push("spectators", """{"spectators": 4}""");
        // A second map question reuses the scene: it raises "question" and builds no new map.
        Push("mapSubround", Question);
        Wait(1);

        Assert.Equal(["health 70 60 True", "spectators 4", "question"], TakeShown());
    }

    [Fact]
    public void AFightThatEndsWhileTheMapIsFadingInStillShowsItsResult()
    {
        Enter(teamSize: 2);
        TakeShown();

        // No Wait stands between the two events, so the fight ends before the map scene is built
        // and the map must not be noted at all.
        Push("mapSubround", Question);
        Push("fightEnd", """
            {"score": [2, 1], "winner": 0, "cups": {"teammates": [1030, 990], "opponents": [970]}, "streak": {"teammates": 3}}
            """);
        Wait(1);

        Assert.Equal(["fight scene", "SetRoundOfType Rematch"], TakeShown());
        // Differences are taken from the 1000 cups set by Enter: 1030 gives 30 and 970 gives -30.
        // The second opponent has no entry and stays at 0.
        Assert.Equal([30, -10, -30, 0], Fight.Team1.Players.Concat(Fight.Team2.Players).Select(player => player.CupsDiff));
        Assert.Equal((2, 1, 3, true), (Fight.Team1.Wins, Fight.Team2.Wins, Fight.Team1.WinStreakAfterFight, Fight.IsVictory()));
    }

    [Fact]
    public void AFormerSpectatorGetsOneFreshSceneAndNoneOfTheOldAudience()
    {
        Enter(watching: true);
        Push("spectators", """{"spectators": 4}""");
        TakeShown();

        // Entering again over a watched fight must build one scene and reset both the watching
        // flag and the count of 4 spectators.
        Enter();

        Assert.Equal(["fight scene", "SetTeams", "SetRoundOfType PreFight", "SetCountdown -1"], TakeShown());
        Assert.Equal((false, 0), (Fight.IsWatching, Fight.NumberOfSpectators));
    }

    [Fact]
    public void TheAcademyGivesAnotherAttemptForASmallerReward()
    {
        Fight.CreateOrselFight(Json("""{"question": {}, "deadline": 5, "reward": {"gold": 40, "exp": 8}}"""));
        Wait(1);
        Assert.Equal(["fight scene", "SetRoundOfType Simple", "UpdateOrselRewards 40 8"], TakeShown());

        Fight.OrselAnswer(Json("""{"reward": {"gold": 20, "exp": 4}, "availableAnswers": [0, 2, 3], "deadline": 9}"""), [1]);
        Wait(1);
        Assert.Equal(
            ["UpdateOrselRewards 20 4", "SelectionContinueFirstRound [0,2,3] 2.5", "SelectionRemoveWrongAnswers [1]"], TakeShown());

        Fight.OrselAnswer(Json("""{"isCorrect": true}"""), [3]);
        Wait(1);
        Assert.Equal(["CorrectAnswer"], TakeShown());
        // The last reply names neither answer nor deadline: 3 comes from the answer passed in, and
        // 9 stays from the reply before.
        Assert.Equal((3, 9, true), (Fight.SelectionData.CorrectAnswer, Fight.TimerEnd, GameController.Instance.WasInAcademy));
    }

    /// <summary>
    /// The bot takes the first character in [4, 0] that the player does not use: a player with 4
    /// meets 0, and a player with 0 meets 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "art")]
    [InlineData(0, 4, "history")]
    public void ALocalFightKeepsNoDrawPenaltyAndItsBotIsNeverThePlayersTwin(int own, int bot, string weak)
    {
        Enter(InRound("""{"name": 0}"""));
        GameController.Instance.MyPlayerContext.SapionIndex = own;

        Fight.BeginLocalFight(FightType.Tutorail);
        Fight.SetBotAsTeam2([4, 0], "Bot");

        Assert.False(Fight.DrawPenalty);
        var team = Fight.Team2;
        Assert.Equal(((Character)bot, weak, 30), (team.Players[0].Character, team.Categories.WeakCategory, team.MaxHealth));
    }

    [Fact]
    public void TheDailyFightKeepsNoDrawPenaltyOfTheFightBefore()
    {
        Enter(InRound("""{"name": 0}"""));
        // Makes sure that the penalty was on, so that the check below proves that the daily fight
        // cleared it.
        Assert.True(Fight.DrawPenalty);

        Fight.CreateDailyFight();

        Assert.False(Fight.DrawPenalty);
    }

    /// <summary>
    /// Wraps a stage into a running round on the opponents' turn with the draw penalty on, which
    /// the tests on later fights need as a leftover.
    /// </summary>
    private static string InRound(string subStage) => $$$"""
        {"name": 2, "deadline": 7, "roundState": {"side": 1, "drawPenalty": true, "stage": {{{subStage}}},
         "teammatesAttacks": {"attacks": [3, 2, 1]}, "opponentsAttacks": {"attacks": [9, 8, 7]} }}
        """;

    /// <summary>
    /// Answers are raw JSON, so "2" becomes a number and "[4,4]" a point. Ids count up from 0 in
    /// the order given.
    /// </summary>
    private static string Answers(string side, params string[] answers) =>
        $"[{string.Join(',', answers.Select((answer, i) => $$"""{"playerId": "{{side}}{{i}}", "answer": {{answer}}}"""))}]";

    private void EnterMap(int teamSize = 1)
    {
        Enter(teamSize: teamSize);
        Push("mapSubround", Question);
        Wait(1);
        Assert.Equal("map scene", TakeShown()[^1]);
    }
}
