/*
 * Closes a fight and handles what follows it. FightEndHandler stores score, winner and team
 * results, begins the rematch round and, for a team fight, has OfferTeamRematch put up the ready
 * panel. OnReady sends the player's consent, ReadyHandler shows the opponent's in other fights,
 * and BeginRematchHandler clears the panel when the rematch starts. Rewards come over the game
 * connection instead and are only stored, as a flag and an amount, until a scene shows them.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Fight;

// The end of a fight, the rematch and the rewards. All of it stays readable after the player has gone home.
public sealed partial class FightComponent
{
    /// <summary>The losing tank is left this long to fall apart.</summary>
    private const float WreckSeconds = 3;

    public Winner Winner { get; set; }

    public RematchStatus RematchStatus { get; set; }

    /// <summary>The main scene clears this, and <see cref="HaveExpReward"/>, when it has shown the reward.</summary>
    public bool HaveGoldReward { get; set; }

    /// <summary>
    /// Overwritten by each reward event, not added up; HaveGoldReward tells whether it is still to
    /// be shown.
    /// </summary>
    public int GoldReward { get; set; }

    public bool HaveExpReward { get; set; }

    public int ExpReward { get; set; }

    /// <summary>
    /// For a spectator this speaks of the team on the left.
    /// </summary>
    public bool IsVictory() => Winner == Winner.Teammates;

    /// <summary>The player is ready for the rematch of a team fight.</summary>
    public void OnReady()
    {
        // Without enough energy nothing is sent. The offer gets this same method as its callback,
        // so the energy is checked again after a purchase.
        if (!GameController.Instance.EnergyComponent.EnoughForFight)
        {
            OneGameOffer.Show(IsVictory(), bought: OnReady);
            return;
        }

        Server.RematchResponse(true, (_, error) =>
        {
            if (error is not null)
                Log.Info($"RematchResponse failed, error: {error}");

            // The connection has shown those of code 0 already.
            if (error is { Key: { } key, Code: not 0 })
                QuickNotificationManager.Negative(key);
        });
    }

    private static void ReadResult(TeamData team, JsonObject data, string side)
    {
        // Pairs players and cups by position and stops at the shorter list: three players with
        // cups for two leave the third unchanged, and missing cups change nobody.
        foreach (var (player, cups) in team.Players.Zip(data["cups"].Object()?[side].Ints() ?? []))
            player.UpdateCups(cups);
        // A missing streak or top position is stored as 0, replacing the value of the previous
        // fight.
        team.WinStreakAfterFight = data["streak"].Object()?[side].Int() ?? 0;
        team.PositionInTopAfterFight = data["positionInTop"].Object()?[side].Int() ?? 0;
    }

    private void FightEndHandler(JsonObject data)
    {
        var score = data["score"].Array();
        (Team1.Wins, Team2.Wins) = (score.At(0).Int(), score.At(1).Int());
        Winner = (Winner)data["winner"].Int();
        RematchStatus = (RematchStatus)data["rematchStatus"].Int();
        TimerEnd = data["deadline"].Long();
        ReadResult(Team1, data, "teammates");
        ReadResult(Team2, data, "opponents");

        // Must follow the stored results, which view jobs may read at once, and precede the team
        // offer, so that the rematch phase is set on the scene before the ready panel appears.
        BeginRound(RoundType.Rematch);
        if (IsGroupFight())
            FightSceneControllerJob(view => OfferTeamRematch(view, data["ready"].Texts()));
    }

    private void OfferTeamRematch(IFightView view, string[] readyPlayers)
    {
        var isReadyAvailable = RematchStatus == RematchStatus.Available && !IsWatching;
        // Measured when the job runs, so time spent loading the scene is already taken off.
        var timeLeft = TimeGetter.GetTimeDiff(TimerEnd);
        // In tanks the panel is created hidden and shown after WreckSeconds, together with the
        // home button. InTanks alone decides, since only team fights get here.
        ReadyComponent.SpawnOnRematch(Team1, Team2, timeLeft, isReadyAvailable, readyPlayers, OnReady, visible: !InTanks);
        if (!InTanks)
            return;

        view.ShowHomeButton(WreckSeconds);
        ActionWithDelay(ReadyComponent.ShowPanel, WreckSeconds);
    }

    private void ReadyHandler(JsonObject data)
    {
        // The event also reports the own player, whose readiness is no offer to show.
        if (!IsGroupFight() && data["playerId"].Text() != Team1.Players[0].Id)
            FightSceneControllerJob(view => view.RematchOffer(data["ready"].Bool()));
    }

    private void BeginRematchHandler()
    {
        ReadyComponent.RemovePanel();
        // Called directly and not as a view job: without a usable fight scene it is skipped, and
        // no scene is loaded for it.
        FightSceneController?.BeginRematch();
        ReportFightStart();
    }

    private void GoldRewardHandler(JsonArray args)
    {
        Log.Info($"GoldRewardHandler: {PayloadSummary.Of(args)}");
        (HaveGoldReward, GoldReward) = (true, args.At(0).Int());
    }

    private void ExpRewardHandler(JsonArray args)
    {
        Log.Info($"ExpRewardHandler: {PayloadSummary.Of(args)}");
        (HaveExpReward, ExpReward) = (true, args.At(0).Int());
    }
}
