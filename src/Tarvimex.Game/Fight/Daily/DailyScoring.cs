namespace Tarvimex.Game.Fight.Daily;

/// <summary>What a question of the daily tournament brings, from 0 to 1.</summary>
public static class DailyScoring
{
    public static float GetSelectionQuestionPoints(int correct, List<int> answers) => answers.IndexOf(correct) switch
    {
        0 => 1,
        1 => 0.5f,
        2 => 0.25f,
        _ => 0,
    };

    /// <param name="coefficient">The miss that costs a tenth. Without one, only the exact answer counts.</param>
    public static float GetNumericalQuestionPoints(int correct, int answer, float coefficient)
    {
        var miss = Math.Abs((long)correct - answer);
        if (miss == 0)
            return 1;

        return coefficient > 0 ? MathF.Pow(0.9f, miss / coefficient) : 0;
    }
}
