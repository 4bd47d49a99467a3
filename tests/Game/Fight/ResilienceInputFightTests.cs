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
    [InlineData("""{"strong": ["art", ""], "weak": "sport"}""")]
    [InlineData("""{"strong": ["art", "sport"], "weak": "cooking"}""")]
    public void ATeamWithACategoryThatTheGameDoesNotKnowIsUnreadable(string categories) =>
        Assert.Throws<FormatException>(() => TeamData.ParseTeam(Json($$"""{"categories": {{categories}}}""")));
}
