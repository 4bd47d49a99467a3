using System.Buffers;
using System.Formats.Nrbf;
using System.Text.Json;

namespace Tarvimex.Game.Fight.Daily;

/// <summary>The answers of a daily round on disk, from where they reach the server even if the round is cut short.</summary>
public static class FightAnswersSerializer
{
    public const string FileName = "fightAnswers.dat";
    private const string ReadableCopy = "fightAnswers.json";

    private static string FilePath => Application.Current.DataPath(FileName);

    public static void SerializeAnswers(string dailyId, QuestionAnswers[] questions) => Change(() =>
    {
        Application.Current.Files.Replace(FilePath, FightAnswersWriter.Write(dailyId, questions));
        Application.Current.Files.Replace(Application.Current.DataPath(ReadableCopy), Readable(dailyId, questions));
    });

    // Written by hand rather than by the serializer, which would work out how the first time a round is answered, in its frame.
    private static ReadOnlySpan<byte> Readable(string? dailyId, QuestionAnswers[] questions)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(nameof(SerializedFightAnswers.DailyId), dailyId);
            json.WriteStartArray(nameof(SerializedFightAnswers.QuestionsAnswers));
            foreach (var question in questions)
            {
                json.WriteStartObject();
                json.WriteNumber(nameof(QuestionAnswers.Id), question.Id);
                json.WriteStartArray(nameof(QuestionAnswers.Answers));
                foreach (var answer in question.Answers)
                    json.WriteNumberValue(answer);
                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    /// <summary>A damaged file counts as none.</summary>
    public static SerializedFightAnswers DeserializeAnswers()
    {
        if (!File.Exists(FilePath))
            return default;

        string? dailyId = null;
        var questions = NrbfFile.Read(FileName, file =>
        {
            var root = NrbfFile.Class(file.Root, FightAnswersWriter.RootType);
            dailyId = root.GetString(nameof(SerializedFightAnswers.DailyId));
            var records = file.Records(root.GetArrayRecord(nameof(SerializedFightAnswers.QuestionsAnswers)));
            return Array.ConvertAll(records, record => ReadQuestion(file, record));
        });
        return questions is null ? default : new SerializedFightAnswers(dailyId, questions);
    }

    public static void DeleteSerializedData() => Change(() => Application.Current.Files.Delete(FilePath));

    private static QuestionAnswers ReadQuestion(NrbfFile file, SerializationRecord? record)
    {
        var question = NrbfFile.Class(record, FightAnswersWriter.QuestionType);
        var list = question.GetClassRecord(nameof(QuestionAnswers.Answers)) ?? throw new InvalidDataException("A list was expected.");
        var (items, size) = (file.Elements<int>(list.GetArrayRecord("_items")), list.GetInt32("_size"));
        return size >= 0 && size <= items.Length
            ? new QuestionAnswers(question.GetInt32(nameof(QuestionAnswers.Id)), [.. items[..size]])
            : throw new InvalidDataException("A list is longer than its items.");
    }

    // The file is only a fallback for the calls, so the round goes on without it; the writer tries again once there is room.
    private static void Change(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be changed: {e.Message}");
        }
    }
}
