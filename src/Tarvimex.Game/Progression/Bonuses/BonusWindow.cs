/*
 * Presents one bonus and lets the player watch a video for it or decline. SetBonus has to follow
 * the opening, as it supplies both the contents and the controller that the buttons work through.
 * Watching leaves the window open until the controller closes it after the video, while declining
 * closes it at once; both ways end in OnClosing, which drops the offer.
 */
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>Describes the bonus on offer. However it is closed, the offer goes with it.</summary>
public sealed class BonusWindow : MenuWindow
{
    public const string TemplateName = "Bonus Window";

    private readonly Image _picture = new Image().Sized(170).At(0, 10);
    private readonly Label _amount = Ui.Label(size: 64).Outlined().Fitted().At(0, -92);
    private readonly Label _offerText = Ui.Paragraph().AlongBottom(110, above: 112);
    private readonly ActionButton _watchButton = Ui.Button("bonusWatch", Theme.Green).Sized(380, 96);
    private BonusTypes _type;
    /// <summary>
    /// Null until SetBonus, hence the conditional calls.
    /// </summary>
    private BonusController? _controller;

    private BonusWindow(WindowFrame frame)
        : base(frame)
    {
        var denyButton = Ui.Button("bonusDecline", Theme.Red).Sized(340, 96).OnClick(DenyOffer);
        _watchButton.OnClick(WatchAd).SetIcon(Art.Get("videoPlay"));
        // The rays turn behind the prize's picture, and its amount is written across the picture's foot; turning, the rays
        // keep within the prize's square, clear of the offer below.
        var rays = BonusAnimation.Rays(300);
        (rays.LiesOver, _amount.LiesOver) = (true, true);
        var prize = new Node(rays, _picture, _amount).Sized(340).At(Anchor.Top, 0, 10);
        frame.Content.Containing(prize, _offerText, Ui.Row(24, denyButton, _watchButton).AlongBottom(96));
    }

    public static Node Build()
    {
        var frame = Ui.Window("specialOffer", 880, 730);
        return Ui.Layer(frame).With(new BonusWindow(frame));
    }

    /// <summary>
    /// A bonus that is neither gold nor experience is cast to a skill bonus, so a new kind needs
    /// its own case or the cast throws. A skill shows its icon with no amount.
    /// </summary>
    public void SetBonus(Bonus bonus, BonusController controller)
    {
        (_type, _controller) = (bonus.BonusType, controller);
        (var offerKey, _picture.Sprite, _amount.Text) = bonus switch
        {
            GoldBonus gold => ("specialOfferGold", Art.Get("goldGlow"), $"{gold.Amount}"),
            ExpBonus exp => ("specialOfferExp", Art.Get("expStar"), $"{exp.Amount}"),
            _ => ("specialOfferSkill", SkillsIconsData.DefaultIcon(((SkillBonus)bonus).Skill), ""),
        };
        _offerText.Localized(offerKey);
    }

    public void WatchAd()
    {
        _controller?.ShowAd();
        Report("Watch");
        // Hidden so that a second tap can't ask for another video while the window is still open.
        _watchButton.Active = false;
    }

    public void DenyOffer()
    {
        Report("Close");
        // The window doesn't wait for the answer, and a failed refusal is only logged: the offer
        // is dropped here either way.
        ConnectionController.Instance.RefuseRewardedVideoBonus((_, error) =>
        {
            if (error is not null)
                Log.Info("RefuseRewardedVideoBonus failed!");
        });
        Close();
    }

    protected override void OnClosing() => _controller?.DropOffer();

    private void Report(string action) => Analytics.Report("MainWatchAds", ("Type", _type), ("Action", action));
}
