using Tarvimex.Game.App;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Competition.Daily;

public enum DailyStatus
{
    Finished,
    Active,
}

/// <summary>One daily tournament and the player's standing in it.</summary>
public sealed class DailyData
{
    public string Id { get; init; } = "";

    /// <summary>The tournament's name, then two lines of subtitle.</summary>
    public string[] Titles { get; init; } = [];

    /// <summary>Whose picture decorates the tab.</summary>
    public Character Character { get; init; }

    /// <summary>The name of a sprite in the backgrounds bundle.</summary>
    public string Background { get; init; } = "";

    public DailyStatus Status { get; init; }

    public int MaxRounds { get; init; }

    public int RoundEnergyPrice { get; init; }

    public bool HasAudioQuestions { get; init; }

    public int MinPlayerLevel { get; init; }

    /// <summary>The date as it is to be shown; only a finished tournament has one.</summary>
    public string? FinishedOn { get; init; }

    /// <summary>Empty unless the tournament has finished and belongs to a series.</summary>
    public string SeriesId { get; init; } = "";

    public PlayerForTop[] PlayersTop { get; init; } = [];

    public ClanForTop[]? ClansTop { get; init; }

    public DailyPlayerData Player { get; init; } = new();

    /// <summary>Empty where the server sent too few.</summary>
    public string Title(int line) => Titles.ElementAtOrDefault(line) ?? "";

    public static DailyData Parse(JsonObject data)
    {
        var tournament = data["tournament"].Object() ?? [];
        var view = tournament["view"].Object() ?? [];
        var status = (DailyStatus)tournament["status"].Int();
        var finished = status == DailyStatus.Finished;

        return new DailyData
        {
            Id = tournament["id"].Text() ?? "",
            Titles = view["titles"].Texts(),
            Character = (Character)view["character"].Int(),
            Background = view["background"].Text() ?? "",
            Status = status,
            MaxRounds = tournament["maxRounds"].Int(),
            RoundEnergyPrice = tournament["roundEnergyPrice"].Int(),
            HasAudioQuestions = tournament["hasAudioQuestions"].Bool(),
            MinPlayerLevel = tournament["minPlayerLevel"].Int(),
            FinishedOn = finished ? tournament["finishedOn"].Text() : null,
            SeriesId = finished ? tournament["seriesId"].Text() ?? "" : "",
            PlayersTop = PlayerForTop.ParseMany(tournament["playersTop"].Array() ?? []),
            ClansTop = tournament["clansTop"].Array() is { } clans ? ParseClansTop(clans) : null,
            Player = DailyPlayerData.Parse(data["player"].Object() ?? []),
        };
    }

    private static ClanForTop[] ParseClansTop(JsonArray rows)
    {
        var clans = ClanForTop.ParseMany(rows);
        for (var i = 0; i < clans.Length; i++)
            clans[i].Position = i + 1;

        return clans;
    }
}
