using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Tarvimex.Game.App.Helpers;

/// <summary>
/// A small file in the MS-NRBF format, as bare records. No type that it names is ever created: the reader says what it expects
/// at each place, and anything else is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class NrbfFile
{
    private const int LargestFile = 256 * 1024;

    private readonly long _size;

    private NrbfFile(SerializationRecord root, long size) => (Root, _size) = (root, size);

    public SerializationRecord Root { get; }

    /// <summary>What <paramref name="read"/> makes of a file of the data folder. A bad file is logged and gives none.</summary>
    public static T? Read<T>(string name, Func<NrbfFile, T> read) where T : class
    {
        try
        {
            using var stream = File.OpenRead(Application.Current.DataPath(name));
            if (stream.Length > LargestFile)
                throw new InvalidDataException("It is too large.");

            return read(new NrbfFile(NrbfDecoder.Decode(stream, leaveOpen: true), stream.Length));
        }
        catch (Exception e) when (IsTheFilesFault(e))
        {
            Log.Error($"{name} cannot be read: {e.Message}");
            return null;
        }
    }

    public static ClassRecord Class(SerializationRecord? record, string typeName) =>
        record is ClassRecord found && found.TypeName.FullName == typeName
            ? found
            : throw new InvalidDataException($"A {typeName} was expected.");

    /// <summary>The elements of an array of a class or a value type; some may be null.</summary>
    public SerializationRecord?[] Records(SerializationRecord? array) => Elements<SerializationRecord>(array);

    /// <summary>The elements of an array of numbers, strings or records.</summary>
    public T?[] Elements<T>(SerializationRecord? array)
    {
        if (array is not SZArrayRecord<T> found)
            throw new InvalidDataException("An array was expected.");

        // A run of nulls takes five bytes whatever its length, so a tiny file can ask for gigabytes.
        if (found.Length > _size)
            throw new InvalidDataException("An array is longer than the file.");

        return found.GetArray();
    }

    // The decoder has no exception of its own: these are its words for a broken record, a missing member or a wrong type.
    private static bool IsTheFilesFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or SerializationException
            or NotSupportedException or KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException;
}
