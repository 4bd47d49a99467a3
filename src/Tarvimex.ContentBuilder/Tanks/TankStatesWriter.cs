/*
 * Serializes wreck presets into a binary object graph by hand, record by record. WriteMessage
 * writes the header, the library and the root array, whose elements are references to states; it
 * then runs the queued writers until none is left. Each state in turn refers to two vector arrays,
 * which join the same queue. Ids come from one shared counter, and the first object of each class
 * is remembered as the one that describes it, so the order of the calls decides the bytes.
 */
using System.Numerics;

namespace Tarvimex.ContentBuilder.Tanks;

/// <summary>
/// Writes an array of TankState in MS-NRBF. Objects are referred to first and written later, breadth first; the vectors are
/// values, which stand in place and have negative ids. Only the first record of a class describes its members.
/// </summary>
public sealed class TankStatesWriter
{
    private const string StateType = "TankState";
    private const string VectorType = "SerializableVector3";
    private const int RootId = 1;
    private const int LibraryId = 2;

    private const byte PrimitiveMember = 0;
    private const byte ClassMember = 4;
    private const byte Boolean = 1;
    private const byte Single = 11;

    /// <summary>
    /// WriteState must write its values in just this order, since the records after the first carry
    /// values without names or types.
    /// </summary>
    private static readonly Member[] StateMembers =
    [
        new("SerializablePiecesPositions", Class: $"{VectorType}[]"),
        new("SerializablePiecesRotations", Class: $"{VectorType}[]"),
        new("IsShiftedToMiddle", Boolean),
        new("IsShiftedToEnd", Boolean),
        new("IsSplit", Boolean),
        new("HpPercentage", Single),
    ];

    private static readonly Member[] VectorMembers = [new("X", Single), new("Y", Single), new("Z", Single)];

    private readonly BinaryWriter _out;
    private readonly Queue<Action> _referred = new();
    /// <summary>
    /// Maps a class name to the id of the object whose record described its members.
    /// </summary>
    private readonly Dictionary<string, int> _describedIn = [];
    /// <summary>
    /// Ids 1 and 2 are taken by the root array and the library, so the first state gets 3. With
    /// three presets the states are 3 to 5, their arrays 6 to 11, and the first vector -12.
    /// </summary>
    private int _lastId = LibraryId;

    private TankStatesWriter(BinaryWriter output) => _out = output;

    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        BinaryArray = 7,
        MemberReference = 9,
        MessageEnd = 11,
        BinaryLibrary = 12,
    }

    public static byte[] SerializeTankStates(IReadOnlyList<WreckPreset> presets)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes it and closes the stream; ToArray
        // still works on a closed MemoryStream.
        using (var output = new BinaryWriter(stream))
            new TankStatesWriter(output).WriteMessage(presets);
        return stream.ToArray();
    }

    private void WriteMessage(IReadOnlyList<WreckPreset> presets)
    {
        const int noHeaders = -1, majorVersion = 1, minorVersion = 0;
        Begin(Record.Header, RootId, noHeaders, majorVersion, minorVersion);
        Begin(Record.BinaryLibrary, LibraryId);
        _out.Write("Tarvimex.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");

        BeginArray(RootId, StateType, presets.Count);
        foreach (var preset in presets)
            Refer(id => WriteState(id, preset));
        // A queued writer may queue more, so the loop tests the queue afresh each time. The end
        // record must follow the last object.
        while (_referred.TryDequeue(out var write))
            write();
        Begin(Record.MessageEnd);
    }

    private void WriteState(int id, WreckPreset preset)
    {
        BeginClass(id, StateType, StateMembers);
        // Both arrays follow the order of Pieces, so the same index means the same piece in each.
        // The rotation goes into Z, and the position's Z is 0.
        Refer(array => WriteVectors(array, [.. preset.Pieces.Select(piece => new Vector3(piece.X, piece.Y, 0))]));
        Refer(array => WriteVectors(array, [.. preset.Pieces.Select(piece => new Vector3(0, 0, piece.Rotation))]));
        _out.Write(preset.IsShiftedToMiddle);
        _out.Write(preset.IsShiftedToEnd);
        _out.Write(preset.IsSplit);
        _out.Write(preset.Health);
    }

    private void WriteVectors(int id, Vector3[] vectors)
    {
        BeginArray(id, VectorType, vectors.Length);
        foreach (var vector in vectors)
        {
            // Vectors draw on the same counter as the referred objects, with the sign turned, so
            // no number is used twice.
            BeginClass(-++_lastId, VectorType, VectorMembers);
            _out.Write(vector.X);
            _out.Write(vector.Y);
            _out.Write(vector.Z);
        }
    }

    /// <summary>
    /// The id is given out and written now, and the object itself comes later from the queue;
    /// passing the id on to the writer is what makes the two match.
    /// </summary>
    private void Refer(Action<int> write)
    {
        var id = ++_lastId;
        Begin(Record.MemberReference, id);
        _referred.Enqueue(() => write(id));
    }

    /// <summary>
    /// Writes the array's head only; the caller must follow with exactly as many elements as the
    /// length says.
    /// </summary>
    private void BeginArray(int id, string elementType, int length)
    {
        const byte singleDimension = 0;
        const int rank = 1;
        Begin(Record.BinaryArray, id);
        _out.Write(singleDimension);
        _out.Write(rank);
        _out.Write(length);
        _out.Write(ClassMember);
        WriteClassName(elementType);
    }

    private void BeginClass(int id, string type, Member[] members)
    {
        // TryAdd fails for a class that is already described. The short record then names the
        // describing object: states 4 and 5 point to 3, and later vectors point to -12. Either way
        // the caller writes the member values next.
        if (!_describedIn.TryAdd(type, id))
        {
            Begin(Record.ClassWithId, id, _describedIn[type]);
            return;
        }

        Begin(Record.ClassWithMembersAndTypes, id);
        _out.Write(type);
        _out.Write(members.Length);
        foreach (var member in members)
            _out.Write(member.Name);
        // The format wants all the names, then all the kinds, then the details of each type, so
        // these loops cannot be merged.
        foreach (var member in members)
            _out.Write(member.Class is null ? PrimitiveMember : ClassMember);
        foreach (var member in members)
        {
            if (member.Class is null)
                _out.Write(member.Primitive);
            else
                WriteClassName(member.Class);
        }

        _out.Write(LibraryId);
    }

    private void WriteClassName(string type)
    {
        _out.Write(type);
        _out.Write(LibraryId);
    }

    /// <summary>
    /// The record takes one byte and each number four, little-endian: a reference to object 6 is 09
    /// 06 00 00 00.
    /// </summary>
    private void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        _out.Write((byte)record);
        foreach (var number in numbers)
            _out.Write(number);
    }

    /// <summary>
    /// Class decides the kind: if it is null, Primitive holds the type code, otherwise Primitive is
    /// not read.
    /// </summary>
    private sealed record Member(string Name, byte Primitive = 0, string? Class = null);
}
