/*
 * Checks how the data of a fight is read from the server's JSON and how it changes while the fight
 * goes on: a team and its cups, a question that is refilled, teammates' answers and the choices
 * left. Each test parses a small inline text and then works on the resulting object.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class FightDataTests
{
    [Fact]
    public void ATeamIsReadAndKeepsItsCupsFromBeforeTheFight()
    {
        var team = TeamData.ParseTeam(Json("""
            {"name": "Owls", "categories": {"strong": ["art", "sport"], "weak": "history"}, "health": 80.9, "maxHealth": 100,
             "skills": {"points": [2, 0, 1], "explored": [true, false, true], "upgraded": [false, false, true]},
             "attacks": [30, 20, 10], "league": 3, "clan": null, "streak": 4, "positionInTop": 57,
             "players": [{"playerId": "a", "name": "Ann", "character": 12, "equipped": ["hat"], "cups": 900, "online": true},
                         {"playerId": "b", "cups": 750}, {"playerId": "c", "cups": 1200, "online": true}]}
            """));

        // Health of 80.9 is cut to 80, not rounded up.
        Assert.Equal((80, 100, League.Master, 4, 57), (team.Health, team.MaxHealth, team.League, team.WinStreak, team.PositionInTop));
        // A null clan still gives an object, whose Exists is false. Player b has no "online" field
        // and so counts as offline, which leaves two.
        Assert.Equal(("history", false, 2), (team.Categories.WeakCategory, team.Clan.Exists, team.CountOnlinePlayers()));
        Assert.Equal((2, 1), (team.Skills.CountExploredSkills(), team.Skills.CountExploredSkillsWithItems()));
        // The order is ascending: 750, 900, 1200.
        Assert.Equal(["b", "a", "c"], team.GetSortedPlayersByCups().Select(player => player.Id));
        Assert.Equal(Character.Lissane, team.GetPlayer("a")!.Character);

        // Only the current cups follow the update. The start cups keep 750, so the change over the
        // fight can still be told.
        team.GetPlayer("b")!.UpdateCups(730);
        Assert.Equal([900, 730, 1200], team.GetCups());
        Assert.Equal([900, 750, 1200], team.GetStartCups());
    }

    [Fact]
    public void RefillingAQuestionDropsItsMediaAndKeepsItsScoring()
    {
        var question = FightNumericalQuestionData.Parse(Json("""
            {"question": "When?", "id": 5, "type": 1, "imageUrl": {"low": "l", "high": "h"}, "audioUrl": "a", "correct": 1969,
             "duration": 15000, "accuracyCoef": 0.5}
            """));
        Assert.Equal((new QuestionImageUrl("l", "h"), true, 0.5f), (question.ImageUrl, question.HasAudio, question.Coefficient));

        // Passing the question fills that same object again. Image and audio are cleared even
        // though the audio field is simply absent, while the answer, duration and coefficient stay
        // when the text lacks them.
        FightQuestionData.Parse(Json("""{"question": "Where?", "type": 2, "imageUrl": null}"""), question);

        Assert.Equal(
            ("Where?", QuestionType.Map, false, false), (question.Text, question.Type, question.HasImage, question.HasAudio));
        Assert.Equal((1969, 15000), (question.CorrectAnswer, question.DurationInMilliseconds));
    }

    [Fact]
    public void OnlyTeammatesNotYetHeardFromAreAdded()
    {
        var answers = new TeamsAnswersHolder<MapTeammateAnswer>();
        // The player's own answer is already held, so the [9, 9] served for "me" below must
        // neither replace it nor be added twice.
        answers.TeammatesAnswers.Add(new MapTeammateAnswer("me", new Vector2(1, 2)));
        var all = JsonNode.Parse("""[{"playerId": "b", "answer": [3.5, 4]}, {"playerId": "me", "answer": [9, 9]}]""")!.AsArray();

        var added = answers.AddMissingTeammatesAnswers(all, MapTeammateAnswer.Parse);

        // Only the newcomers are returned, so a caller can show just these.
        Assert.Equal([new MapTeammateAnswer("b", new Vector2(3.5f, 4))], added);
        Assert.Equal([new Vector2(1, 2), new Vector2(3.5f, 4)], answers.TeammatesAnswers.Select(answer => answer.Answer));
    }

    [Fact]
    public void WrongChoicesLeaveTheOthersInOrder()
    {
        var subround = new SelectionSubroundData(FightSelectionQuestionData.Parse(Json("""{"answers": ["a", "b", "c", "d"]}""")));

        subround.RemoveWrongAnswer(2);
        subround.RemoveWrongAnswer(0);

        // The remaining indexes are 1 and 3. They still point into the question's full list of
        // answers, which the removals leave unchanged.
        Assert.Equal(["b", "d"], subround.AvailableAnswersIndexes.Select(index => subround.Question.SelectionAnswers[index]));
    }

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();
}
