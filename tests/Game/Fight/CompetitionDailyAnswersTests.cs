/*
 * Checks the points for a numerical answer and the file that keeps a daily tournament's answers.
 * FightAnswersSerializer writes them in the .NET binary format with a JSON copy beside it, and
 * reads the binary one back. The tests write through it, then inspect or damage the file on disk
 * and read again. The file lies in the data folder of the current TestApp, so each test case has
 * its own.
 */
using System.Formats.Nrbf;
using Tarvimex.Game.Fight.Daily;

namespace Tarvimex.Tests.Game.Fight;

public sealed class CompetitionDailyAnswersTests : IDisposable
{
    /// <summary>
    /// Covers several answers, a negative number and an empty list.
    /// </summary>
    private static readonly QuestionAnswers[] Answers = [new(11, [2, 0, 1]), new(12, [-1_234_567]), new(13, [])];

    private readonly TestApp _app = new();

    private static string FilePath => Application.Current.DataPath(FightAnswersSerializer.FileName);

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Points are 0.9 to the power of the distance divided by the coefficient: 20 off with 10 gives
    /// 0.9 * 0.9 = 0.81. With a coefficient of 0 only the exact answer counts. From int.MinValue to
    /// 0 is more than an int can hold, and the result must still be 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 10, 1)]
    [InlineData(100, 90, 10, 0.9)]
    [InlineData(100, 120, 10, 0.81)]
    [InlineData(100, 100, 0, 1)]
    [InlineData(100, 101, 0, 0)]
    [InlineData(int.MinValue, 0, 1, 0)]
    [InlineData(int.MinValue, int.MaxValue, 1, 0)]
    public void ANumberLosesATenthForEachCoefficientItIsOffBy(int correct, int answer, float coefficient, float points) =>
        Assert.Equal(points, DailyScoring.GetNumericalQuestionPoints(correct, answer, coefficient), tolerance: 1e-6f);

    [Fact]
    public void TheFileIsReplacedWholeInItsFormatBesideAReadableCopy()
    {
        // The longer content goes first, so that any bytes left of it would show after the shorter
        // second write.
        FightAnswersSerializer.SerializeAnswers("a much longer id than the next", [.. Answers, .. Answers]);
        FightAnswersSerializer.SerializeAnswers("д-1", Answers);

        using var stream = new MemoryStream(File.ReadAllBytes(FilePath));
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
        // The decoder has to stop exactly at the end of the file, which proves that nothing
        // follows the record.
        Assert.Equal(("Fight.SerializedFightAnswers", stream.Length), (root.TypeName.FullName, stream.Position));
        Assert.Equal(["DailyId", "QuestionsAnswers"], root.MemberNames);
        Assert.Equal(
            """{"DailyId":"\u0434-1","QuestionsAnswers":[{"Id":11,"Answers":[2,0,1]},{"Id":12,"Answers":[-1234567]},{"Id":13,"Answers":[]}]}""",
            File.ReadAllText(Application.Current.DataPath("fightAnswers.json")));

        // Bytes after the record do not disturb reading.
        File.AppendAllText(FilePath, "left over");
        var (dailyId, questions) = FightAnswersSerializer.DeserializeAnswers();
        Assert.Equal("д-1", dailyId);
        Assert.Equal(
            """[{"id":11,"answers":[2,0,1]},{"id":12,"answers":[-1234567]},{"id":13,"answers":[]}]""",
            QuestionAnswers.ToJson(questions!).ToJsonString());
    }

    [Fact]
    public void ADamagedFileCountsAsNoneAndNeverThrows()
    {
        FightAnswersSerializer.SerializeAnswers("d", Answers);
        var whole = File.ReadAllBytes(FilePath);
        for (var i = 0; i < whole.Length; i++)
        {
            // The first i bytes alone, from an empty file to one that lacks only its last byte,
            // must read as no answers at all.
            File.WriteAllBytes(FilePath, whole[..i]);
            Assert.Equal(default, FightAnswersSerializer.DeserializeAnswers());

            File.WriteAllBytes(FilePath, [.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]);
            // With one byte inverted the file may still be readable, so no result is expected,
            // only that nothing is thrown.
            FightAnswersSerializer.DeserializeAnswers();
        }
    }
}
