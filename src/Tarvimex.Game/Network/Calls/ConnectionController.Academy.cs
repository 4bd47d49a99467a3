/*
 * Sends the academy's requests: each method packs its arguments by position into an array and
 * hands them, with the caller's callback, to BlockingCall.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string AcademyInterface = "academy";

    public void StartOrselRound(int studyType, Constants.Callback? cb) =>
        BlockingCall(AcademyInterface, "orselRound", [studyType], cb);

    /// <summary>
    /// The answer is cloned because a JsonNode can have only one parent, and the caller's may
    /// already sit in another tree. A null answer still fills its place as a JSON null.
    /// </summary>
    public void OrselAnswerSelect(JsonNode? answer, Constants.Callback? cb) =>
        BlockingCall(AcademyInterface, "orselAnswer", [answer?.DeepClone()], cb);

    public void UpgradeAcademyLevel(bool usingGems, Constants.Callback? cb) =>
        BlockingCall(AcademyInterface, "upgradeAcademyLevel", [usingGems], cb);

    public void UseAcademyBonus(int index, Constants.Callback? cb) =>
        BlockingCall(AcademyInterface, "useAcademyBonus", [index], cb);

    public void PollfishEnded(int index, bool completed, Constants.Callback? cb) =>
        BlockingCall(AcademyInterface, "orselPollfish", [index, completed], cb);
}
