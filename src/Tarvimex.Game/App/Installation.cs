/*
 * Fills in the settings that later code reads, writing only those still absent, so values from
 * earlier starts survive. A demo start also drops the stored account id through ForgetAccount,
 * while any other start calls UnreadableSettingsNotice instead.
 */
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Game.App;

/// <summary>The settings that every start sees to.</summary>
public static class Installation
{
    private const string ClientIdSetting = "ClientId";
    private const int ClientIds = 1_000_000;

    /// <summary>A random number that tells this installation from the player's others.</summary>
    public static int ClientId => Application.Current.Settings.GetInt(ClientIdSetting);

    public static void SetUp(bool isDemo)
    {
        if (isDemo)
            ForgetAccount();
        else
            UnreadableSettingsNotice.NoteAtStart();

        var settings = Application.Current.Settings;
        // Drawn once, from 0 to 999,999, and then kept: drawing again would make this installation
        // look like another one.
        if (!settings.Has(ClientIdSetting))
            settings.SetInt(ClientIdSetting, Application.Current.Platform.Random.Next(ClientIds));
        if (!settings.Has(BWFHelper.PrefsKey))
            settings.SetInt(BWFHelper.PrefsKey, 1);
    }

    public static void ForgetAccount() => Application.Current.Settings.Delete(LoginComponent.ObjectIdSetting);
}
