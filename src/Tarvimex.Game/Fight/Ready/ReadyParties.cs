using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>What a ready panel shows and does. The own party is the first.</summary>
public sealed class ReadyParties(ReadyPartyData team1, ReadyPartyData team2, float secondsLeft)
{
    private readonly long _setAt = TimeGetter.SystemTime;

    public ReadyPartyData Team1 => team1;

    public ReadyPartyData Team2 => team2;

    /// <summary>The seconds left now: a panel may have had to wait for a scene that can show it.</summary>
    public float Deadline => secondsLeft - ((TimeGetter.SystemTime - _setAt) / 1000f);

    public required Action ReadyClicked { get; init; }

    public Action? TimerExpired { get; init; }

    public void UpdateMemberReadyStatus(string playerId, PartyMemberReadyStatus status)
    {
        team1.UpdateMemberReadyStatus(playerId, status);
        team2.UpdateMemberReadyStatus(playerId, status);
    }
}

/// <summary>What the check before a rematch adds.</summary>
public readonly record struct RematchReadyParties(int Team1Score, int Team2Score, bool IsReadyAvailable, bool ReadyPartiesIsVisible);
