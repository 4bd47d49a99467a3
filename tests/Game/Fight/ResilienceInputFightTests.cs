using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class ResilienceInputFightTests : FightSessionRig
{
    [Theory]
    [InlineData("allSelectionAnswers")]
    [InlineData("allNumberAnswers")]
    public void AnswersToAQuestionThatNeverCameDropTheConnection(string name)
    {
        Enter();
        Push(name, """{"teammates": [], "opponents": []}""");
        Wait(0.1);

        Assert.False(IsConnected);
    }

    [Theory]
    [InlineData("""{"categories": {"strong": ["art", ""], "weak": "sport"}}""")]
    [InlineData("""{"categories": {"strong": ["art", "sport"], "weak": "cooking"}}""")]
    [InlineData("""{"skills": {"points": [1, 2], "explored": [true], "upgraded": [true, false]}}""")]
    public void ATeamThatTheGameCannotMakeSenseOfIsUnreadable(string team) =>
        Assert.Throws<FormatException>(() => TeamData.ParseTeam(Json(team)));
}
