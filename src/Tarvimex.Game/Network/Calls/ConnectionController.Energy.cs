/*
 * Sends the requests that restore spent games, and those that ask what this would cost. They come
 * in pairs for one game, several and all, and each goes through BlockingCall. A price reaches the
 * caller only through its callback; nothing is kept here.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string EnergyInterface = "energy";

    public void RecoverOneGame(Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "recoverOneGame", [], cb);

    /// <summary>
    /// The amount is sent as given, with no range check; GetSeveralGamesEnergyPrice takes the same
    /// figure.
    /// </summary>
    public void RecoverSeveralGames(int amount, Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "recoverSeveralGames", [amount], cb);

    public void RecoverAllGames(Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "recoverAllGames", [], cb);

    public void GetOneGameEnergyPrice(Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "getOneGameRecoveryPrice", [], cb);

    public void GetSeveralGamesEnergyPrice(int amount, Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "getSeveralGamesRecoveryPrice", [amount], cb);

    public void GetAllGamesEnergyPrice(Constants.Callback? cb) =>
        BlockingCall(EnergyInterface, "getAllGamesRecoveryPrice", [], cb);
}
