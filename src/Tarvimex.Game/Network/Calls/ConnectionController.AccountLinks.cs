/*
 * Sends the requests that link, unlink and merge accounts, all of them through BlockingCall with
 * the caller's callback. The strings are the names that go out, and some differ from the C# names,
 * so renaming a method here leaves its request unchanged.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string AccountLinksInterface = "accountLinks";

    /// <summary>
    /// The code goes out under a method name that calls it a key, as does the request in
    /// GetLinkCode.
    /// </summary>
    public void LinkAccountUsingCode(string code, Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "linkPlayerToSlotUsingKey", [code], cb);

    public void GetLinkCode(Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "getLinkingKey", [], cb);

    public void LinkAccountUsingSocialNetwork(string socialNetwork, string idInNetwork, Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "linkPlayerToSlotUsingNetwork", [socialNetwork, idInNetwork], cb);

    public void MergeAccounts(string linkAccountId, Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "mergeAccounts", [linkAccountId], cb);

    /// <summary>
    /// The force flag travels as the third argument; LinkFacebookAccount has no counterpart to it.
    /// </summary>
    public void LinkGooglePlayAccount(string gpId, string name, bool force, Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "linkGooglePlayAccount", [gpId, name, force], cb);

    public void UnlinkGooglePlayAccount(Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "unlinkGooglePlayAccount", [], cb);

    public void LinkFacebookAccount(string fbId, string name, Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "linkFacebookAccount", [fbId, name], cb);

    public void UnlinkFacebookAccount(Constants.Callback? cb) =>
        BlockingCall(AccountLinksInterface, "unlinkFacebookAccount", [], cb);
}
