/*
 * Checks that input of the wrong shape is refused: a bad event ends the connection, and a bad team
 * makes ParseTeam throw.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class ResilienceInputFightTests : FightSessionRig
{
    /// <summary>
    /// The fightEnd case gives cups as a bare list, where the session tests send an object with one
    /// list per side.
    /// </summary>
    [Theory]
    [InlineData("allSelectionAnswers", """{"teammates": [], "opponents": []}""")]
    [InlineData("allNumberAnswers", """{"teammates": [], "opponents": []}""")]
    [InlineData("fightEnd", """{"winner": 1, "cups": [1000]}""")]
    public void AnEventThatTheSessionCannotMakeSenseOfDropsTheConnection(string name, string data)
    {
        Enter();
        Push(name, data);
        Wait(0.1);

        Assert.False(IsConnected);
    }

    /// <summary>
    /// The cases are an empty strong category, an unknown weak one, and skill lists of unequal
    /// length. Assert.Throws accepts FormatException itself, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("""{"categories": {"strong": ["art", ""], "weak": "sport"}}""")]
    [InlineData("""{"categories": {"strong": ["art", "sport"], "weak": "cooking"}}""")]
    [InlineData("""{"skills": {"points": [1, 2], "explored": [true], "upgraded": [true, false]}}""")]
    public void ATeamThatTheGameCannotMakeSenseOfIsUnreadable(string team) =>
        Assert.Throws<FormatException>(() => TeamData.ParseTeam(Json(team)));
}
