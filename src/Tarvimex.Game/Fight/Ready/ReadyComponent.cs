using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Fight;

/// <summary>The check that everybody is ready, before a team fight and before its rematch. A scene's canvas shows it.</summary>
public sealed class ReadyComponent
{
    /// <summary>Long enough to see who was not ready.</summary>
    private const float ExpiredPanelSeconds = 1;

    private readonly NotReadyNotice _notReady;

    public ReadyComponent()
    {
        _notReady = new NotReadyNotice(() => RemovePanel(ExpiredPanelSeconds));
        ConnectionController.Instance.OnCheckTeamsReadiness += GettingReadyHandler;
        ConnectionController.Instance.OnReady += args => CheckMemberReadyHandler(args.At(0).RequiredObject());
        FightServerConnectionController.Instance.OnReady += data => TeamMemberReadyHandler(data ?? []);
    }

    public event Action? OnGetReady;

    public event Action? OnRematchGetReady;

    public event Action<string, PartyMemberReadyStatus>? OnSomePlayerReady;

    public event Action? OnShowPanel;

    /// <summary>With the delay in seconds.</summary>
    public event Action<float>? OnRemovePanel;

    /// <summary>None until the first check of the run.</summary>
    public ReadyParties? ReadyParties { get; private set; }

    public RematchReadyParties RematchReadyParties { get; private set; }

    /// <summary>A panel is due, and no canvas has made it yet.</summary>
    public bool ShowReadyParties { get; set; }

    public void ParseContext(JsonObject? readyParties)
    {
        ShowReadyParties = false;
        if (readyParties is not null)
            ParseReadyParties(readyParties);
    }

    /// <param name="timer">The seconds left. The fight scene sees to their running out.</param>
    public void SpawnOnRematch(
        TeamData team1,
        TeamData team2,
        float timer,
        bool isReadyAvailable,
        string[] readyPlayers,
        Action readyClickedAction,
        bool visible)
    {
        ReadyParties = new ReadyParties(PartyOf(team1), PartyOf(team2), timer) { ReadyClicked = readyClickedAction };
        foreach (var playerId in readyPlayers)
            ReadyParties.UpdateMemberReadyStatus(playerId, PartyMemberReadyStatus.Ready);
        _notReady.End();
        RematchReadyParties = new RematchReadyParties(team1.Wins, team2.Wins, isReadyAvailable, visible);
        ShowReadyParties = true;
        OnRematchGetReady?.Invoke();
    }

    /// <summary>Drops a check whose server is gone, and its panel; a check that still stands comes back with the next context.</summary>
    public void Forget()
    {
        (ReadyParties, ShowReadyParties) = (null, false);
        _notReady.End();
        RemovePanel();
    }

    public void ShowPanel() => OnShowPanel?.Invoke();

    public void RemovePanel(float delay = 0) => OnRemovePanel?.Invoke(delay);

    private static ReadyPartyData PartyOf(TeamData team) =>
        new() { Name = team.Name, Members = PlayerData.ToReadyPartyMemberData(team.Players) };

    private void GettingReadyHandler(JsonArray args)
    {
        MusicManager.Instance.Found();
        ParseReadyParties(args.At(0).RequiredObject());
        OnGetReady?.Invoke();
    }

    private void ParseReadyParties(JsonObject data)
    {
        var team1 = ReadyPartyData.ParsePartyData(data["team1"].RequiredObject());
        var team2 = ReadyPartyData.ParsePartyData(data["team2"].RequiredObject());
        ReadyParties = new ReadyParties(team1, team2, TimeGetter.GetTimeDiff(data["deadline"].Long()))
        {
            ReadyClicked = () => ConnectionController.Instance.TeamMemberIsReadyBeforeFight(Reply.To("TeamMemberIsReadyBeforeFight")),
            TimerExpired = () => RemovePanel(ExpiredPanelSeconds),
        };
        ShowReadyParties = true;
        _notReady.Begin(ReadyParties);
    }

    // The main server names each player who was not ready as it ends the check before a fight.
    private void CheckMemberReadyHandler(JsonObject answer)
    {
        TeamMemberReadyHandler(answer);
        if (!answer["ready"].Bool())
            _notReady.Missing(answer["playerId"].Text() ?? "");
    }

    private void TeamMemberReadyHandler(JsonObject answer)
    {
        var playerId = answer["playerId"].Text() ?? "";
        var status = answer["ready"].Bool() ? PartyMemberReadyStatus.Ready : PartyMemberReadyStatus.NotReady;
        ReadyParties?.UpdateMemberReadyStatus(playerId, status);
        OnSomePlayerReady?.Invoke(playerId, status);
    }
}
