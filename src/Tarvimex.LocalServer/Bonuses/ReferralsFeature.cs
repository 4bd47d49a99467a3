using System.Text.Json;
using Tarvimex.LocalServer.Accounts;

namespace Tarvimex.LocalServer.Bonuses;

/// <summary>Thanks the player whose link a new account was made through.</summary>
public sealed class ReferralsFeature(World world, GratitudeFeature gratitude) : Feature
{
    private const int GemsPerFriend = 10;

    public override void Register(Router calls) => world.Happenings.On<SignedUp>(signedUp =>
    {
        if (InviterId(signedUp.Registration) is { } id && world.Players.Find(id) is { IsSimulated: false } inviter
            && inviter.AccountId != signedUp.Account.Id)
        {
            gratitude.ThankForInviting(inviter, signedUp.Player.Name, GemsPerFriend);
        }
    });

    // A link that is damaged, or is no invitation, must not cost the newcomer the registration.
    private static string? InviterId(Argument registration)
    {
        if (!registration["deepLink"].IsPresent)
            return null;

        try
        {
            var properties = new Argument(JsonNode.Parse(registration["deepLink"]["props"].Text()));
            return properties["controlParameters"]["inviterId"].Text();
        }
        catch (Exception error) when (error is BadCallException or JsonException or ArgumentException)
        {
            return null;
        }
    }
}
