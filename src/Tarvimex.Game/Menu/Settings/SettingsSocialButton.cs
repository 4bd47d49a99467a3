namespace Tarvimex.Game.Menu.Settings;

/// <summary>An outside sign-in: green while the account is linked to it, and red while it is not.</summary>
public sealed class SettingsSocialButton : ChoiceButton
{
    private readonly Label _userName = Ui.Label(size: Theme.SmallFont).Colored(Color.White).Aligned(Anchor.Left).Cut().AlongTop(36);

    public SettingsSocialButton(string icon)
        : base(Art.Get(icon), Theme.Red)
    {
        Caption.Grow = 0;
        Cells.Add(Ui.Column(0, Caption.AlongTop(52), _userName).Sized(0, 96).Growing());
    }

    public void SetGreen(string networkName, string userName)
    {
        (Color, Caption.Text) = (Theme.Green, networkName);
        (_userName.Active, _userName.Text) = (true, Texts.Format("linkedTo", userName));
    }

    public void SetRed(string networkName) => (Color, Caption.Text, _userName.Active) = (Theme.Red, networkName, false);
}
