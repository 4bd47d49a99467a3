using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Fight;

/// <summary>What the characters say in a fight. Only thirteen of them speak.</summary>
public static class VoicesInfo
{
    private static readonly int[] Speakers = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 25, 26, 27];

    /// <summary>By character number; a character without lines has no entry.</summary>
    public static IReadOnlyDictionary<int, CharVoice> CharVoices => DataTable.Get<Dictionary<int, CharVoice>>();

    public static void LoadData()
    {
        Log.Info("VoicesInfo.LoadData()");
        var file = DataTable.Read<Dictionary<string, CharVoice?>>("voices.json");
        var voices = from id in Speakers
                     let voice = file.GetValueOrDefault($"Char{id}")
                     where voice is { Base.Length: > 0 }
                     select (id, voice);
        Application.Current.Register(voices.ToDictionary(entry => entry.id, entry => entry.voice));
    }

    /// <summary>A random line; a character without winning lines says an ordinary one. None for one who has no lines.</summary>
    public static Voice? GetVoice(int charIndex, bool isWin)
    {
        if (CharVoices.GetValueOrDefault(charIndex) is not { } voice)
            return null;

        var lines = isWin && voice.Win.Length > 0 ? voice.Win : voice.Base;
        return lines[Application.Current.Platform.Random.Next(lines.Length)];
    }
}

public sealed class CharVoice
{
    public Voice[] Base { get; set; } = [];

    public Voice[] Win { get; set; } = [];
}

public sealed class Voice
{
    /// <summary>The name of the clip in the music bundle.</summary>
    public string Sound { get; set; } = "";

    /// <summary>The mouth shapes that go with the clip, one letter each.</summary>
    public string Lips { get; set; } = "";
}
