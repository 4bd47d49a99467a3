/*
 * Sends the requests of the daily contests: looking them up, buying a ticket, playing a round and
 * reading the series' leaderboard. A round is started with a daily id and a client id, and the
 * same pair heads the arguments of its answers and its finish. Most requests block input, while
 * single answers and quiet deliveries do not.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string DailyInterface = "daily";

    public void GetDailyInfo(Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "getActive", [], cb);

    public void BuyDailyTicket(string dailyId, Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "buyTicket", [dailyId], cb);

    public void StartDailyFight(string dailyId, int clientId, Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "startRound", [dailyId, clientId], cb);

    public void SkipDailyCooldown(string dailyId, Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "skipRoundCooldown", [dailyId], cb);

    /// <param name="quiet">Neither blocks input nor shows the error's text, for a delivery that nobody waits for.</param>
    public void DailyProgress(string dailyId, int clientId, JsonArray? answers, Constants.Callback? cb, bool quiet = false)
    {
        // Built once, so both branches send the same three arguments. Null answers stay as a JSON
        // null in third place, and the clone leaves the caller's array free to belong to another
        // tree.
        JsonArray args = [dailyId, clientId, answers?.DeepClone()];
        if (quiet)
            Call(DailyInterface, "answers", args, cb, quiet: true);
        else
            BlockingCall(DailyInterface, "answers", args, cb);
    }

    /// <summary>
    /// Uses the plain Call, so play is not held up while one answer is being delivered.
    /// </summary>
    public void DailyAnswer(string dailyId, int clientId, JsonObject answer, Constants.Callback? cb) =>
        Call(DailyInterface, "answer", [dailyId, clientId, answer.DeepClone()], cb);

    public void FinishDailyFight(string dailyId, int clientId, JsonArray answers, Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "finishRound", [dailyId, clientId, answers.DeepClone()], cb);

    public void GetDailyLeaderboard(string seriesId, Constants.Callback? cb) =>
        BlockingCall(DailyInterface, "getSeriesTop", [seriesId], cb);
}
