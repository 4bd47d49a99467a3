/*
 * Asks the server for the player's state and splits the answer by key among the components of the
 * GameController. GetPlayerContext stores the callback and sends the call; the answer goes through
 * ParseContext to HandOut, and the callback runs after that. A caller that already holds a context
 * can use ParseContext directly, with withCallback false to take in the data and nothing more.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Player;

/// <summary>Fetches the game context and hands each part of it to the component that owns it.</summary>
public sealed class GetPlayerContextComponent
{
    private Action? _callback;

    /// <summary>A later request's callback replaces this one. It does not run when the call or the parse fails.</summary>
    public void GetPlayerContext(GameController gc, Action? callback)
    {
        Log.Info("GetPlayerContext");
        _callback = callback;
        ConnectionController.Instance.GetContext((result, error) =>
        {
            if (error is null)
                ParseContext(result.At(0).Object(), gc, withCallback: true);
            else
                Log.Error($"GetPlayerContext error: {error}");
        });
    }

    /// <summary>
    /// A null context skips the hand-out, yet with withCallback true the sprites still load and the
    /// callback still runs, on the state held before.
    /// </summary>
    public void ParseContext(JsonObject? context, GameController gc, bool withCallback)
    {
        Log.Info($"CONTEXT: {PayloadSummary.Of(context)}");
        if (context is not null)
            HandOut(context, gc);
        if (!withCallback)
            return;

        MySapionSpritesLoader.LoadMySapionSprites((Character)gc.MyPlayerContext.SapionIndex);
        _callback?.Invoke();
    }

    private static void HandOut(JsonObject context, GameController gc)
    {
        // The user part goes first, because the last line passes on PlayerId, which must be this
        // context's.
        gc.MyPlayerContext.ParseMyContext(context["userContext"].RequiredObject());
        gc.StudyComponent.ParseStudyInfo(context["studyInfo"].RequiredArray());
        gc.EnergyComponent.ParseEnergyInfo(context["energyInfo"].RequiredObject());
        gc.ExpComponent.ParseExpInfo(context["expPacks"].RequiredArray());
        gc.AskNotificationComponent.ParseAskNotifications(context["notifications"].RequiredArray());
        gc.PartyComponent.ParseParty(context["party"].Object());
        gc.FightComponent.ReadyComponent.ParseContext(context["readyParties"].Object());
        gc.ActiveDailyComponent.Parse(context["activeTournament"]);
        gc.ShopData.ShopBadge = context["shopBadge"].Bool();
        PollfishController.Instance.SetPlayer(gc.MyPlayerContext.PlayerId);
    }
}
