namespace Tarvimex.Game.Player.Login;

/// <summary>
/// A start that had to set the settings aside has lost the account id with them, and looks like a new install. The player is
/// told once, on the login scene, that the account can still be restored. It waits in the new settings until then, so that
/// a run that ends before the login scene does not lose it.
/// </summary>
internal static class UnreadableSettingsNotice
{
    private const string UntoldSetting = "unreadableSettingsUntold";

    private static SettingsStore Settings => Application.Current.Settings;

    public static void NoteAtStart()
    {
        if (Settings.SetAsideAs is not null)
            Settings.SetInt(UntoldSetting, 1);
    }

    /// <param name="restoreButton">The button that the text names, in the words it shows.</param>
    public static void TellOnce(Label restoreButton)
    {
        if (!Settings.Has(UntoldSetting))
            return;

        Settings.Delete(UntoldSetting);
        var label = Texts.Get(restoreButton.Get<LocalizedText>()!.Key);
        DialogBox.Create(Texts.Get("notification"), Texts.Format("settingsUnreadable", Markup.Escape(label)));
    }
}
