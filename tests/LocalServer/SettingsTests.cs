/*
 * Checks which language and flag changes the server refuses, and what a sign-up through a link
 * brings the inviter. Refusals are judged by the player's unchanged state, invitations by the
 * "invites" letter that the inviter receives.
 */
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Settings;

namespace Tarvimex.Tests.LocalServer;

public sealed class SettingsTests : ServerTest
{
    [Theory]
    [InlineData("taV/changeLang", "de")]
    [InlineData("taV/changeFlag", "ZZ")]
    [InlineData("taV/changeFlag", "flagOak")]
    [InlineData("shop/buyFlag", "FR")]
    [InlineData("shop/buyFlag", "flagOwl")]
    [InlineData("shop/buyFlag", "flagCrown")]
    public void WhatIsUnknownUnpaidOrOwnedAlreadyIsRefused(string call, string argument)
    {
        // The flag is owned beforehand, so that buying it again is refused as a duplicate.
        var (client, id) = Join(player => Server.World.Get<SettingsFeature>().Of(player).BoughtFlags.Add("flagOwl"));
        client.Fail(call, argument);
        Assert.True(Server.Player(id) is { Language: "en", Flag: "GB", Gems: 30 });
    }

    /// <summary>
    /// The last link is cut-off JSON: the sign-up must succeed all the same, only without a letter,
    /// which null stands for.
    /// </summary>
    [Theory]
    [InlineData("""{"controlParameters":{"inviterId":"ID"}}""", 10)]
    [InlineData("""{"controlParameters":{"inviterId":"nobody"}}""", null)]
    [InlineData("""{"controlParameters":{"other":"ID"}}""", null)]
    [InlineData("""{"controlParameters":""", null)]
    public void AnyLinkLetsANewcomerInAndOnlyAnInvitationPays(string props, int? gems)
    {
        var inviter = Server.AddAccount().PlayerId;
        Connect().Call("auth/signUp", new
        {
            deviceId = "new",
            language = "en",
            character = 1,
            categories = new[] { "art", "history", "sport" },
            deepLink = new { props = props.Replace("ID", inviter) },
        });
        // Replace minds case, so the "Id" within "inviterId" stays and only the value "ID" becomes
        // the inviter's id.
        Server.With<GratitudeFeature>(inviter, (letters, player) =>
            Assert.Equal(gems, letters.Of(player).GetValueOrDefault("invites")?.Gems));
    }
}
