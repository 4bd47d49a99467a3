/*
 * Wraps the game server's "taV" interface, one method for each remote method. Each puts its
 * parameters into a JSON array, in the order the server reads them, and passes it to BlockingCall
 * or Call. BlockingCall keeps the player's input blocked until the answer comes, while Call leaves
 * it open. Either way the outcome arrives only through cb, and without a connection cb gets
 * Error.NoConnection at once and the connection monitor is told.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string TaVInterface = "taV";

    public void TeamMemberIsReadyBeforeFight(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "teamsReadyResponse", [], cb);

    public void GetFightsHistory(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getFightsHistory", [], cb);

    public void GetFightLog(int fightIndex, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getFightLog", [fightIndex], cb);

    /// <summary>
    /// The arguments are told apart by position alone, so response 1 to notification "n7" goes out
    /// as ["n7", 1].
    /// </summary>
    public void AskNotificationResponse(string notificationId, int response, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "notificationResponse", [notificationId, response], cb);

    public void ChallengePlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "challengePlayer", [playerId], cb);

    public void StartOpponentSearch(int searchType, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "startSearch", [searchType], cb);

    public void StopOpponentSearch(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "stopSearch", [], cb);

    public void GetContext(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getContext", [], cb);

    public void GetUserContext(string playerId, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getUserContext", [playerId], cb);

    /// <summary>
    /// Input stays open while this waits, so the player may have moved on by the time cb runs.
    /// </summary>
    public void GetChampionshipInfo(Constants.Callback? cb) =>
        Call(TaVInterface, "getChampionshipInfo", [], cb);

    public void GetLeagueInfo(int league, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getLeagueInfo", [league], cb);

    public void GetWatchTop(int type, Constants.Callback? cb) =>
        Call(TaVInterface, "rankedFightsTop", [type], cb);

    public void GetCountryTop(Constants.Callback? cb) =>
        Call(TaVInterface, "countryTop", [], cb);

    /// <summary>
    /// Both ids travel as keys of one object, not as two positional arguments, so either can be
    /// missing. With playerId "p1" and no fightId the arguments are [{"playerId":"p1"}]; with
    /// neither they are [{}], and the request is still sent.
    /// </summary>
    public void StartWatching(string? playerId, string? fightId, Constants.Callback? cb)
    {
        var target = new JsonObject();
        // The key is left out for a null id; assigning null would send "playerId":null instead.
        if (playerId is not null)
            target["playerId"] = playerId;
        if (fightId is not null)
            target["fightId"] = fightId;
        BlockingCall(TaVInterface, "startWatchingGame", [target], cb);
    }

    public void GetAchievementReward(int achievement, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getAchievementReward", [achievement], cb);

    public void GetGratitudeReward(string rewardType, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getGratitudeReward", [rewardType], cb);

    public void RefuseGratitudeReward(string rewardType, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "refuseGratitudeReward", [rewardType], cb);

    public void GetRoadmapReward(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getRoadmapReward", [], cb);

    public void GetRewardedVideoBonus(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getRewardedVideoBonus", [], cb);

    public void RefuseRewardedVideoBonus(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "refuseRewardedVideoBonus", [], cb);

    /// <summary>
    /// What is called an account here is a player in the remote names: getPlayerSlots,
    /// changeActivePlayer, createNewPlayer.
    /// </summary>
    public void GetAccountSlots(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "getPlayerSlots", [], cb);

    public void BuySecondPlayerSlot(Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "buySecondPlayerSlot", [], cb);

    public void ChangeAccount(string playerId, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "changeActivePlayer", [playerId], cb);

    /// <summary>
    /// A JSON node can have only one parent, and putting it into the argument array gives it one.
    /// The clone lets the caller pass an object that already sits in another document, or pass the
    /// same object again on a retry; without it the second use would throw.
    /// </summary>
    public void CreateNewAccount(JsonObject data, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "createNewPlayer", [data.DeepClone()], cb);

    /// <summary>
    /// Nothing here keeps the report, so a caller that must not lose it has to act on an error
    /// passed to cb.
    /// </summary>
    public void SendExceptionReport(string report, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "crashLog", [report], cb);

    /// <summary>
    /// Cloned so that the caller's object gains no parent and can be sent again at the next check.
    /// Input stays open meanwhile.
    /// </summary>
    public void CheckForUpdates(JsonObject itemsChecksum, Constants.Callback? cb) =>
        Call(TaVInterface, "checkForUpdates", [itemsChecksum.DeepClone()], cb);

    public void GetAssetBundlesVersion(Constants.Callback? cb) =>
        Call(TaVInterface, "getAssetBundlesVersion", [], cb);

    public void ResetChar(JsonObject data, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "resetChar", [data.DeepClone()], cb);

    public void RebornStart(bool useGems, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "rebornStart", [useGems], cb);

    public void RebornFinish(JsonObject data, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "rebornFinish", [data.DeepClone()], cb);

    /// <summary>
    /// A null review still takes its place in the array: a rating of 4 without text is sent as [4,
    /// null], so there are two arguments either way.
    /// </summary>
    public void ReviewShowed(int rating, string? review, Constants.Callback? cb) =>
        Call(TaVInterface, "reviewShowed", [rating, review], cb);

    public void SetFirebaseToken(string firebaseToken, Constants.Callback? cb) =>
        Call(TaVInterface, "setFirebaseToken", [firebaseToken], cb);

    public void TutorialCompleted(int tutorialIndex, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "tutorialCompleted", [tutorialIndex], cb);

    public void ChangeLanguage(string lang, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "changeLang", [lang], cb);

    /// <summary>
    /// The list is nested, not spread: friends "a" and "b" go out as [["a","b"]], a single
    /// argument, and an empty list as [[]]. The clone leaves the caller's array without a parent.
    /// </summary>
    public void UpdateFbFriends(JsonArray friendIds, Constants.Callback? cb) =>
        Call(TaVInterface, "updateFBFriends", [friendIds.DeepClone()], cb);

    public void ChangeName(string newName, bool useGems, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "changeName", [newName, useGems], cb);

    public void ChangeFlag(string flagName, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "changeFlag", [flagName], cb);

    public void PremiumCharAd(int charIndex, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "premiumCharAd", [charIndex], cb);

    public void SetAudioInFight(bool audioInFight, Constants.Callback? cb) =>
        BlockingCall(TaVInterface, "setAudioInFight", [audioInFight], cb);
}
