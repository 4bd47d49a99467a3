using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Player.Accounts;

internal static class SecondSlotPurchase
{
    /// <param name="bought">Runs only on success, when the player model has the new count of gems.</param>
    public static void Buy(Action bought) => ConnectionController.Instance.BuySecondPlayerSlot((answer, error) =>
    {
        if (error is null)
        {
            GameController.Instance.SetGems(answer.At(0).RequiredObject()["gems"].Int());
            bought();
            return;
        }

        Log.Info($"BuySecondPlayerSlot error: {error}");
        if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GEMS)
            ShortOfMoney.TellNotEnoughGems(closeButton: true);
    });
}
