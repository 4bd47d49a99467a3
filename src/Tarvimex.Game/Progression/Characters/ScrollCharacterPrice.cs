/*
 * Shows a premium character's price in one of three ways: a level still to reach, an amount of
 * money, or a count of videos. Money takes two presses, one on the price and one on the strip
 * above it, and then a request to the server. A video that was watched to its end is reported to
 * the server, whose answer brings the new count. Answers go into the shared player model first and
 * only then to the screen, as the card may be gone by the time they arrive.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>What a premium character costs, in money or in videos, and the way to pay it.</summary>
public sealed class ScrollCharacterPrice : Node, IAdChecker
{
    private const double AdCheckSeconds = 5;
    private const float Margin = 18;
    private const float TwoLineHeight = 116;

    // Between the price and the confirmation that rises over it, so that the two read as two buttons.
    private const float ConfirmGap = 12;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly ActionButton _button = new ActionButton(Theme.Muted).Named("characterPrice").Stretched();
    private readonly ScrollCharacterPriceConfirm _confirm;
    private PremiumCharacter _character = new();
    private ICharacterCarousel? _carousel;
    /// <summary>
    /// Stays null unless the price is in videos, so that CanWatch is false for the other prices.
    /// </summary>
    private AdsController? _adsController;

    public ScrollCharacterPrice()
    {
        _confirm = new ScrollCharacterPriceConfirm(() => Confirm(useGems: false)).At(Anchor.Bottom);
        this.Sized(340, 96).Containing(_confirm, _button.OnClick(Clicked));
    }

    private enum ScrollCharacterPriceType
    {
        Money,
        Ads,
    }

    public AdProviderType AdType { get; set; }

    private ScrollCharacterPriceType PriceType => _character.Ads > 0 ? ScrollCharacterPriceType.Ads : ScrollCharacterPriceType.Money;

    /// <summary>
    /// A reborn player passes at any level for an ordinary character, but must also have the level
    /// for a reborn one. With a required level of 10, a reborn player at level 3 gets the first and
    /// not the second.
    /// </summary>
    private bool IsAvailable => _character.Reborn
        ? _player.Reborn && _player.Level >= _character.Level
        : _player.Reborn || _player.Level >= _character.Level;

    /// <summary>
    /// Every character but Tulrick reads the Emberlin count, and AdCounted writes by the same
    /// split. With no record yet, the count is 0 and the time 0 lies long past, so there is nothing
    /// to wait for.
    /// </summary>
    private PremiumCharAds Ads =>
        ((Character)_character.Id == Character.Tulrick ? _player.TulrickAds : _player.EmberlinAds) ?? new(0, 0);

    private bool CanWatch => _adsController?.IsAdReady(AdType) == true && Ads.IsTimeAvailable() && Ads.Counter < _character.Ads;

    /// <summary>
    /// Call it once for a card: a locked price adds a label and a price in videos starts a routine,
    /// and a second call would double them. The level is checked first, so a locked character shows
    /// no price of either kind.
    /// </summary>
    public void SetPrice(PremiumCharacter character, ICharacterCarousel? carousel)
    {
        (_character, _carousel, Active) = (character, carousel, true);
        if (!IsAvailable)
            SetUnavailable();
        else if (PriceType == ScrollCharacterPriceType.Money)
            SetMoneyPrice();
        else
            SetAdsPrice();
    }

    /// <summary>
    /// Changes only the colour. A press asks CanWatch again, so a colour a few seconds old can't
    /// start a video too early.
    /// </summary>
    public void CheckAd() => _button.Color = CanWatch ? Theme.Dusk : Theme.Muted.Lighter(0.2f);

    public void AdWatched(bool finished)
    {
        // A video broken off is not reported, and the count stays as it was.
        if (finished)
            ConnectionController.Instance.PremiumCharAd(_character.Id, AdCounted);
    }

    protected override void OnDestroyed() => _adsController?.RemoveAdsChecker(this);

    /// <summary>
    /// Follows the button's height: at 96 the strip stands at 108.
    /// </summary>
    protected override void Arrange() => _confirm.Y = Height + ConfirmGap;

    private void SetUnavailable()
    {
        var text = Texts.Format(_character.Reborn ? "reachRebornLevel" : "reachLevel", _character.Level);
        // The button is 340 wide, and two margins of 18 leave 304 for the text before it needs a
        // second line.
        var label = _button.Face.Add(Ui.Label(text, Theme.SmallFont).Wrapped().Colored(Color.White).Stretched(Margin, 0, Margin, Theme.Lip));

        // Two lines get a taller button, for which the card makes room.
        if (label.PreferredWidth > Width - (2 * Margin))
            Height = TwoLineHeight;
    }

    private void SetMoneyPrice()
    {
        (_button.Color, _button.Label.Text) = (Theme.Green, $"{_character.Price.Amount}");
        _button.SetIcon(_character.Price.Currency.Icon());
    }

    private void SetAdsPrice()
    {
        _adsController = AdsController.Current;
        _adsController?.AddAdsChecker(this);
        _button.SetIcon(Art.Get("characterVideo"));
        ShowAdCounter();
        StartRoutine(CheckAds());
    }

    private void ShowAdCounter() => _button.Label.Text = $"{Texts.Get("watchAd")} {Ads.Counter} / {_character.Ads}";

    private IEnumerator<Wait> CheckAds()
    {
        // Asked again every 5 seconds, because the wait before the next video ends by the clock
        // alone.
        while (true)
        {
            CheckAd();
            yield return Wait.Seconds(AdCheckSeconds);
        }
    }

    private void Clicked()
    {
        // A locked price falls through to CanWatch, which is false without an ads controller, so
        // the press does nothing.
        if (IsAvailable && PriceType == ScrollCharacterPriceType.Money)
            _confirm.Show(forever: false);
        else if (CanWatch)
            _adsController?.ShowAd(this);
    }

    private void AdCounted(JsonArray? answer, JSTP.Error? error)
    {
        if (error is not null)
        {
            Log.Info($"PremiumCharAd error: {error}");
            return;
        }

        var changes = answer.At(0).RequiredObject();
        var ads = PremiumCharAds.Parse(changes["ads"].RequiredObject());
        if ((Character)_character.Id == Character.Tulrick)
            _player.TulrickAds = ads;
        else
            _player.EmberlinAds = ads;
        // The server's list replaces the player's own, even if the card is no longer shown; only
        // the drawing below depends on that.
        _player.BoughtCharacters = [.. changes["boughtCharacters"].Ints()];
        if (IsShown)
            ShowAdProgress();
    }

    private void ShowAdProgress()
    {
        ShowAdCounter();
        CheckAd();
        if (Ads.Counter < _character.Ads)
            return;

        // All videos are watched. In the carousel the price just goes away; in the shop the strip
        // comes up to stay, and its press leads on to the change of character.
        if (_carousel is not null)
        {
            Active = false;
            return;
        }

        _confirm.ChangeText(Texts.Get("changeSapion"));
        _confirm.Show(forever: true);
    }

    private void Confirm(bool useGems)
    {
        // Hidden before the answer comes, so that a second press can't send the purchase twice.
        // Refused brings it back.
        Active = false;
        // With a price in videos the strip appears only after the last one has been counted, so
        // nothing is left to buy.
        if (PriceType == ScrollCharacterPriceType.Ads)
            GameController.Instance.ChangeCharacter();
        else
            ConnectionController.Instance.BuyPremiumCharacter(_character.Id, useGems, Bought);
    }

    private void Bought(JsonArray? answer, JSTP.Error? error)
    {
        if (error is not null)
        {
            Refused(error);
            return;
        }

        var changes = answer.At(0).RequiredObject();
        (_player.Gems, _player.Gold) = (changes["gems"].Int(), changes["gold"].Int());
        // Balances and characters are stored before the check below, as the purchase stands even
        // when the card has been destroyed.
        _player.BoughtCharacters = [.. changes["boughtCharacters"].Ints()];
        if (IsDestroyed)
            return;

        if (_carousel is null)
            GameController.Instance.ChangeCharacter();
        else
            _carousel.UpdateMoney();
    }

    private void Refused(JSTP.Error error)
    {
        Log.Info($"BuyPremiumCharacter error: {error}");
        if (IsDestroyed)
            return;

        Active = true;
        // Paying with gems goes through Confirm again, this time with useGems set, so it hides the
        // price and handles the answer in the same way.
        ShortOfMoney.Explain(error, payWithGems: () => Confirm(useGems: true));
    }
}
