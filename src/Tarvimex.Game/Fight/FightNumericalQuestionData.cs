namespace Tarvimex.Game.Fight;

public sealed class FightNumericalQuestionData : FightQuestionData
{
    /// <summary>Weighs a miss when the daily fight scores the answer.</summary>
    public float Coefficient { get; set; }

    public static FightNumericalQuestionData Parse(JsonObject data)
    {
        var question = new FightNumericalQuestionData { Coefficient = data["accuracyCoef"].Float() };
        Parse(data, question);
        return question;
    }
}
