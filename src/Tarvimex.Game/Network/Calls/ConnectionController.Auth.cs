/*
 * Sends the requests that restore, create, open and end a player's session. Only SignUp goes
 * through BlockingCall; the others use the plain Call, so the callback is their caller's only sign
 * of an answer here.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string AuthInterface = "auth";

    public void RestoreWithDevice(string id, Constants.Callback? cb) =>
        Call(AuthInterface, "restoreWithDevice", [id], cb);

    public void RestoreWithFacebook(string id, Constants.Callback? cb) =>
        Call(AuthInterface, "restoreWithFacebook", [id], cb);

    public void RestoreWithGooglePlay(string id, Constants.Callback? cb) =>
        Call(AuthInterface, "restoreWithGooglePlay", [id], cb);

    public void SignUp(JsonObject registrationData, Constants.Callback? cb) =>
        BlockingCall(AuthInterface, "signUp", [registrationData.DeepClone()], cb);

    /// <summary>
    /// Null options become an empty object, so the fourth argument is an object either way.
    /// </summary>
    public void SignIn(string id, string deviceId, string deviceModel, JsonObject? options, Constants.Callback? cb) =>
        Call(AuthInterface, "signIn", [id, deviceId, deviceModel, options?.DeepClone() ?? new JsonObject()], cb);

    public void SignOut(Constants.Callback? cb) =>
        Call(AuthInterface, "signOut", [], cb);
}
