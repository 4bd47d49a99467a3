namespace Tarvimex.Game.Player.SocialsLowLevel.StandIns;

/// <summary>What both stand-ins sign in with: a choice of local identities, remembered until the sign-out.</summary>
/// <param name="service">Keeps the ids and the remembered choice of the two services apart.</param>
/// <param name="noteKey">The text that says what it stands in for.</param>
internal sealed class IdentityChooser(string service, string noteKey)
{
    private static readonly Vector2 ChoiceSize = new(488, 132);

    public LocalIdentity? Chosen => LocalIdentity.All.FirstOrDefault(identity => identity.Name == Settings.GetString(Setting));

    private static SettingsStore Settings => Application.Current.Settings;

    private string Setting => $"localIdentity.{service}";

    public string IdOf(LocalIdentity identity) => identity.IdAt(service);

    /// <param name="done">False when the window was closed without a choice.</param>
    public void Show(Action<bool> done)
    {
        var hasChosen = false;
        var choices = new Grid(2, ChoiceSize, 24).Sized(1000, 444);
        var form = Ui.Column(16, Ui.Text("chooseIdentity", Theme.HeadingFont).Sized(960, 76), choices);
        var window = new StandInWindow("localSignIn", noteKey, form, () => done(hasChosen));
        foreach (var identity in LocalIdentity.All)
            choices.Add(Choice(identity)).OnClick(() => Choose(identity));
        window.Open();

        void Choose(LocalIdentity identity)
        {
            Settings.SetString(Setting, identity.Name);
            hasChosen = true;
            window.Close();
        }
    }

    public void Forget() => Settings.Delete(Setting);

    private static ChoiceButton Choice(LocalIdentity identity) =>
        new ChoiceButton(Art.Get(identity.Picture), Theme.Dusk).Set(button => button.Caption.Text = identity.Name);
}
