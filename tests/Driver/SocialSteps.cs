/*
 * Plays the screen steps by which a client finds a player, acts on a row, answers a request and
 * closes a profile, pausing or waiting where the next tap needs something to have appeared.
 */
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;

namespace Tarvimex.Tests.Driver;

/// <summary>What players do with each other on the way to something else.</summary>
public static class SocialSteps
{
    public static string Id(this JourneyClient game) => game.Game.MyPlayerContext.PlayerId;

    public static void OpenFriends(this JourneyClient game)
    {
        game.TapNamed("cups");
        game.TapKey("friends");
        game.Wait(0.3);
    }

    /// <summary>
    /// Returns right after Enter without waiting for a result, so the caller has to wait for one.
    /// </summary>
    public static void Find(this JourneyClient game, string playerId)
    {
        game.TapNamed("findField");
        game.Type(playerId);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// Returns only once the controller is destroyed, so a later wait for a profile cannot find
    /// this one still closing.
    /// </summary>
    public static void CloseProfile(this JourneyClient game)
    {
        var profile = game.WaitFor<PlayerInfoController>();
        game.Tap(((WindowFrame)profile.Panel).CloseButton);
        game.WaitUntil(() => profile.IsDestroyed);
    }

    /// <summary>Opens the popup of the row with that name and presses one of its entries.</summary>
    public static void ActOn(this JourneyClient game, string name, string actionKey)
    {
        game.Tap(name);
        game.WaitFor<VariantsBox>();
        game.TapKey(actionKey);
    }

    public static void AnswerRequest(this JourneyClient game, bool accept)
    {
        var card = game.WaitFor<AskNotificationCard>();
        game.Wait(0.4);
        // The card is tapped before either answer button is looked for.
        game.Tap(card);
        game.Wait(0.3);
        game.TapNamed(accept ? "acceptRequest" : "declineRequest");
    }
}
