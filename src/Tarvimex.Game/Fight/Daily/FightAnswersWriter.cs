/*
 * Turns a daily id and its answers into the bytes that FightAnswersSerializer stores and later
 * reads back by the same type and member names. Write sets the order of records: header and
 * library, root, question array, then a list and its items per question, and the end mark. Records
 * point to one another by ids computed from a question's index, so a reference can precede the
 * record it names. The first question and the first list describe their type in full, and later
 * ones name that first record's id instead.
 */
using System.Formats.Nrbf;

namespace Tarvimex.Game.Fight.Daily;

/// <summary>Writes the one shape of the answers file as MS-NRBF records. The type names are part of the file's format.</summary>
internal sealed class FightAnswersWriter : BinaryWriter
{
    public const string RootType = "Fight.SerializedFightAnswers";
    public const string QuestionType = "Fight.QuestionAnswers";

    private const string ListType =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private const string Library = "Tarvimex.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int DailyIdId = 3;
    private const int ArrayId = 4;
    /// <summary>
    /// Ids grow upwards from here with the questions, so the fixed ids above must stay below it.
    /// </summary>
    private const int FirstQuestionId = 5;

    private const byte Int32Primitive = 8;
    private const byte SingleDimension = 0;

    private FightAnswersWriter(Stream output)
        : base(output)
    {
    }

    /// <summary>
    /// Written to the file as single bytes, so the numbers are the format's own and cannot be
    /// rearranged.
    /// </summary>
    private enum MemberType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        PrimitiveArray = 7,
    }

    public static byte[] Write(string dailyId, QuestionAnswers[] questions)
    {
        using var bytes = new MemoryStream();
        using var writer = new FightAnswersWriter(bytes);
        writer.WriteHeader();
        writer.WriteRoot(dailyId);
        writer.WriteQuestions(questions);
        foreach (var (index, question) in questions.Index())
            writer.WriteList(index, question.Answers);
        writer.Record(SerializationRecordType.MessageEnd);
        return bytes.ToArray();
    }

    // Each question takes three ids. Nothing refers to a value type, which the format marks with a negative one.
    private static int QuestionId(int index) => -(FirstQuestionId + (3 * index));

    /// <summary>
    /// For index 2 the question has id -11, its list 12 and its items 13; index 3 starts at -14.
    /// </summary>
    private static int ListId(int index) => FirstQuestionId + (3 * index) + 1;

    private static int ItemsId(int index) => ListId(index) + 1;

    private void WriteHeader()
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Record(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Record(SerializationRecordType.BinaryLibrary, LibraryId);
        Write(Library);
    }

    private void WriteRoot(string dailyId)
    {
        Record(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        Members(
            RootType,
            (nameof(SerializedFightAnswers.DailyId), MemberType.String),
            (nameof(SerializedFightAnswers.QuestionsAnswers), MemberType.Class));
        OwnType($"{QuestionType}[]");
        // OwnType has just written the library of the array's element type; this second id is the
        // library of the root class itself.
        Write(LibraryId);

        Record(SerializationRecordType.BinaryObjectString, DailyIdId);
        Write(dailyId);
        Record(SerializationRecordType.MemberReference, ArrayId);
    }

    /// <summary>
    /// An empty array ends after its header, and then neither the question type nor the list type
    /// is declared.
    /// </summary>
    private void WriteQuestions(QuestionAnswers[] questions)
    {
        const int Rank = 1;
        Record(SerializationRecordType.BinaryArray, ArrayId);
        Write(SingleDimension);
        Write(Rank);
        Write(questions.Length);
        Write((byte)MemberType.Class);
        OwnType(QuestionType);

        foreach (var (index, question) in questions.Index())
        {
            // The third question, for instance, writes its own id -11 and then -5, the id of the
            // record that describes the type.
            if (index == 0)
                DeclareQuestion();
            else
                Record(SerializationRecordType.ClassWithId, QuestionId(index), QuestionId(0));
            Write(question.Id);
            Record(SerializationRecordType.MemberReference, ListId(index));
        }
    }

    private void DeclareQuestion()
    {
        Record(SerializationRecordType.ClassWithMembersAndTypes, QuestionId(0));
        Members(
            QuestionType,
            (nameof(QuestionAnswers.Id), MemberType.Primitive),
            (nameof(QuestionAnswers.Answers), MemberType.SystemClass));
        // Details of the member types follow in member order: the primitive kind of Id, then the
        // class name of Answers. A system class takes no library, so the id after them belongs to
        // the question type.
        Write(Int32Primitive);
        Write(ListType);
        Write(LibraryId);
    }

    private void WriteList(int index, List<int> answers)
    {
        if (index == 0)
            DeclareList();
        else
            Record(SerializationRecordType.ClassWithId, ListId(index), ListId(0));

        // The version counts the changes, and answers are only ever added.
        var (size, version) = (answers.Count, answers.Count);
        Record(SerializationRecordType.MemberReference, ItemsId(index));
        Write(size);
        Write(version);

        // The items array is exactly as long as the list's size, which the reader requires not to
        // exceed it.
        Record(SerializationRecordType.ArraySinglePrimitive, ItemsId(index), size);
        Write(Int32Primitive);
        answers.ForEach(Write);
    }

    private void DeclareList()
    {
        Record(SerializationRecordType.SystemClassWithMembersAndTypes, ListId(0));
        Members(ListType, ("_items", MemberType.PrimitiveArray), ("_size", MemberType.Primitive), ("_version", MemberType.Primitive));
        // A byte array goes out without a length: the element type of _items, then the types of
        // _size and _version.
        Write(new[] { Int32Primitive, Int32Primitive, Int32Primitive });
    }

    private void Record(SerializationRecordType type, params ReadOnlySpan<int> fields)
    {
        Write((byte)type);
        foreach (var field in fields)
            Write(field);
    }

    private void Members(string typeName, params ReadOnlySpan<(string Name, MemberType Type)> members)
    {
        Write(typeName);
        Write(members.Length);
        // The format wants all the names before the first type, hence two loops.
        foreach (var member in members)
            Write(member.Name);
        foreach (var member in members)
            Write((byte)member.Type);
    }

    private void OwnType(string name)
    {
        Write(name);
        Write(LibraryId);
    }
}
