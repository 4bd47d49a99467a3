using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>What a premium character costs, in money or in videos, and the way to pay it.</summary>
public sealed class ScrollCharacterPrice : Node
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly ActionButton _button = new ActionButton(Theme.Muted).Named("characterPrice").Stretched();
    private readonly ScrollCharacterPriceConfirm _confirm;
    private PremiumCharacter _character = new();
    private ICharacterCarousel? _carousel;

    public ScrollCharacterPrice()
    {
        _confirm = new ScrollCharacterPriceConfirm(() => Confirm(useGems: false)).At(Anchor.Bottom, 0, 98);
        this.Sized(340, 96).Containing(_confirm, _button.OnClick(Clicked));
    }

    private enum ScrollCharacterPriceType
    {
        Money,
        Ads,
    }

    private ScrollCharacterPriceType PriceType => _character.Ads > 0 ? ScrollCharacterPriceType.Ads : ScrollCharacterPriceType.Money;

    private bool IsAvailable => _character.Reborn
        ? _player.Reborn && _player.Level >= _character.Level
        : _player.Reborn || _player.Level >= _character.Level;

    private PremiumCharAds Ads =>
        ((Character)_character.Id == Character.Tulrick ? _player.TulrickAds : _player.EmberlinAds) ?? new(0, 0);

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

    private void SetUnavailable()
    {
        var text = Texts.Format(_character.Reborn ? "reachRebornLevel" : "reachLevel", _character.Level);
        _button.Face.Add(Ui.Label(text, Theme.SmallFont).Wrapped().Colored(Color.White).Stretched(14, 2, 14, Theme.Lip));
    }

    private void SetMoneyPrice()
    {
        (_button.Color, _button.Label.Text) = (Theme.Green, $"{_character.Price.Amount}");
        _button.SetIcon(_character.Price.Currency.Icon());
    }

    private void SetAdsPrice()
    {
        _button.Label.Text = $"{Texts.Get("watchAd")} {Ads.Counter}/{_character.Ads}";
        _button.SetIcon(Art.Get("characterVideo"));
    }

    private void Clicked()
    {
        if (IsAvailable && PriceType == ScrollCharacterPriceType.Money)
            _confirm.Show(forever: false);
    }

    private void Confirm(bool useGems)
    {
        Active = false;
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
        _player.BoughtCharacters = [.. changes["boughtCharacters"].Ints()];
        if (!IsDestroyed)
            _carousel?.UpdateMoney();
    }

    private void Refused(JSTP.Error error)
    {
        Log.Info($"BuyPremiumCharacter error: {error}");
        if (IsDestroyed)
            return;

        Active = true;
        ShortOfMoney.Explain(error, payWithGems: () => Confirm(useGems: true));
    }
}
