/*
 * Sends the skill requests to the game server through BlockingCall, so input stays blocked until
 * cb gets the server's answer, or Error.NoConnection at once when nothing can be sent.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string SkillsInterface = "skills";

    public void UpSkill(int skill, Constants.Callback? cb) =>
        BlockingCall(SkillsInterface, "addPoint", [skill], cb);

    /// <summary>
    /// Arguments go by position: skill 4 paid with gems is sent as [4, true].
    /// </summary>
    public void UpgradeSkill(int skill, bool useGems, Constants.Callback? cb) =>
        BlockingCall(SkillsInterface, "upgrade", [skill, useGems], cb);

    public void ExploreSkill(int skill, bool usingGems, Constants.Callback? cb) =>
        BlockingCall(SkillsInterface, "explore", [skill, usingGems], cb);

    public void ResetSkills(bool usingGems, Constants.Callback? cb) =>
        BlockingCall(SkillsInterface, "resetPoints", [usingGems], cb);
}
