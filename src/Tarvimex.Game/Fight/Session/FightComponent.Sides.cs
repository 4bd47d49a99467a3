/*
 * Keeps attacks, health, presence and the spectator count current in every phase, and passes on
 * taunts. Handlers store their values first and then choose the outlet through IsOnMap. Off the
 * map that is a view job; on it, health and spectators go out as map events, while attacks and
 * presence are only stored and taunts are dropped.
 */
namespace Tarvimex.Game.Fight;

// What changes around the questions. During a map question nothing here may become a view job: that would bring the fight
// scene back and destroy the round.
public sealed partial class FightComponent
{
    private bool IsOnMap => Round == RoundType.Map;

    private void UpdateAttacksHandler(JsonObject data) =>
        SetAttacks(data["teammates"].RequiredObject(), data["opponents"].RequiredObject(), onScene: true);

    /// <summary>
    /// With onScene false only the data changes, and no view job can load the scene.
    /// </summary>
    private void SetAttacks(JsonObject teammates, JsonObject opponents, bool onScene)
    {
        Team1.Attacks = teammates["attacks"].Ints();
        Team2.Attacks = opponents["attacks"].Ints();
        if (!onScene || IsOnMap)
            return;

        FightSceneControllerJob(view =>
            view.UpdatePlayersAttacks(Team1.Attacks, teammates["active"].Int(), Team2.Attacks, opponents["active"].Int()));
    }

    private void UpdateHealthHandler(JsonObject data)
    {
        Team1.Health = data["teammates"].Int();
        Team2.Health = data["opponents"].Int();
        var drawPenalty = data["drawPenalty"].Bool();
        if (IsOnMap)
        {
            MapUpdateHealth?.Invoke(Team1.Health, Team2.Health, drawPenalty);
            return;
        }

        FightSceneControllerJob(view =>
        {
            // The health is read when the job runs, so a job that waited for the scene shows the
            // latest value. Full health is judged against the team's maximum: 80 of 100 passes
            // false.
            view.UpdatePlayerHealth(Team1.Health, Team1.Health == Team1.MaxHealth, drawPenalty);
            view.UpdateEnemyHealth(Team2.Health, Team2.Health == Team2.MaxHealth, drawPenalty);
        });
    }

    private void PlayerOnlineHandler(JsonObject data)
    {
        // An id found in neither team ends the handler with nothing changed.
        if (FindPlayer(data) is not var (player, side))
            return;

        // Stored before the map check, so that the count of online players is right once the fight
        // scene is back.
        player.Online = data["online"].Bool();
        if (IsOnMap)
            return;

        var isLeft = side == PlayerInFight.LeftPlayer;
        var team = isLeft ? Team1 : Team2;
        // A team shares one tank, which shows a count such as 2 of 3; on foot each player's figure
        // is updated by id.
        if (IsTankFight)
            FightSceneControllerJob(view => view.UpdateTankOnline(team.CountOnlinePlayers(), team.Players.Length, isLeft));
        else
            FightSceneControllerJob(view => view.UpdateSapionOnline(player.Id, player.Online));
    }

    private void TauntHandler(JsonObject data)
    {
        // A taunt is not kept for later: during a map question, or from an unknown player, it is
        // lost.
        if (!IsOnMap && FindPlayer(data) is var (player, side))
            FightSceneControllerJob(view => view.ShowMessageFromOpponent(side, data["taunt"].Text() ?? "", player.Character));
    }

    private void SpectatorsHandler(JsonObject data)
    {
        NumberOfSpectators = data["spectators"].Int();
        if (IsOnMap)
            MapUpdateSpectators?.Invoke(NumberOfSpectators);
        else
            FightSceneControllerJob(view => view.UpdatePeopleWatching(NumberOfSpectators));
    }

    /// <summary>
    /// Team1 is searched first and is the left side, Team2 the right; null means that neither has
    /// the id.
    /// </summary>
    private (PlayerData Player, PlayerInFight Side)? FindPlayer(JsonObject data)
    {
        var id = data["playerId"].Text();
        if (Team1.GetPlayer(id) is { } teammate)
            return (teammate, PlayerInFight.LeftPlayer);

        return Team2.GetPlayer(id) is { } opponent ? (opponent, PlayerInFight.RightPlayer) : null;
    }
}
