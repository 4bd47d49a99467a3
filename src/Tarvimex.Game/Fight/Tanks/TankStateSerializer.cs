using System.Formats.Nrbf;

namespace Tarvimex.Game.Fight;

/// <summary>The file of preset poses, for tanks that are first seen when they are already damaged.</summary>
public static class TankStateSerializer
{
    public const string FileName = "tankStates.dat";

    private const int Presets = 3;

    /// <summary>Far beyond any place or angle of a piece, and well within what the physics can bear.</summary>
    private const float LargestNumber = 100_000;

    public static void MoveTankStatesFileFromStreamingToPersistentPath()
    {
        try
        {
            Utilities.SaveInFile(FileName, File.ReadAllBytes(Application.Current.StreamingPath(FileName)));
        }
        catch (FileNotFoundException)
        {
            Log.Info($"Maybe file {FileName} does not exist!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} cannot be copied: {e.Message}");
        }
    }

    /// <summary>The three presets, least damaged first; any may be empty. None when the file is bad.</summary>
    /// <param name="pieces">How many pieces each must place.</param>
    public static TankState?[]? DeserializeStates(int pieces) => NrbfFile.Read(FileName, file =>
        file.Records(file.Root) is { Length: Presets } states
            ? Array.ConvertAll(states, state => state is null ? null : ReadState(file, state, pieces))
            : throw new InvalidDataException($"It does not hold {Presets} presets."));

    private static TankState ReadState(NrbfFile file, SerializationRecord record, int pieces)
    {
        var state = NrbfFile.Class(record, "TankState");
        return new TankState
        {
            PiecesPositions = Vectors("SerializablePiecesPositions"),
            PiecesRotations = Vectors("SerializablePiecesRotations"),
            IsShiftedToMiddle = state.GetBoolean("IsShiftedToMiddle"),
            IsShiftedToEnd = state.GetBoolean("IsShiftedToEnd"),
            IsSplit = state.GetBoolean("IsSplit"),
            HpPercentage = Number(state, "HpPercentage", 0, 1),
        };

        Vector3[] Vectors(string member) => file.Records(state.GetArrayRecord(member)) is var vectors && vectors.Length == pieces
            ? Array.ConvertAll(vectors, ReadVector)
            : throw new InvalidDataException($"{member} is not for a tank of {pieces} pieces.");
    }

    private static Vector3 ReadVector(SerializationRecord? record)
    {
        var vector = NrbfFile.Class(record, "SerializableVector3");
        return new Vector3(Number(vector, "X"), Number(vector, "Y"), Number(vector, "Z"));
    }

    private static float Number(ClassRecord record, string member, float min = -LargestNumber, float max = LargestNumber) =>
        record.GetSingle(member) is var number && number >= min && number <= max
            ? number
            : throw new InvalidDataException($"{member} is out of range.");
}
