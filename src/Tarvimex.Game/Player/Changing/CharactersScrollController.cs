using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Progression.Characters;

namespace Tarvimex.Game.Player.Changing;

/// <summary>The carousel of the characters that the player may change to.</summary>
public sealed class CharactersScrollController : Behaviour, ICharacterCarousel
{
    private const float CharFirstXOffset = 260;
    private const float CharXOffset = ScrollCharacter.CardWidth + 44;
    private const float CharYOffset = 6;
    private const float CharScaleMax = 1.1f;

    private readonly GameController _game = GameController.Instance;
    private readonly ScrollView _scroll = new ScrollView(Axis.Horizontal).Stretched();
    private readonly CharactersScrollMoney _money = new CharactersScrollMoney().At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - 14);
    private readonly ActionButton _confirmButton = new ActionButton(Theme.Green).Named("confirm").Sized(440, 96).Hidden();
    private readonly RoundButton _backButton = RoundButton.Back().Hidden();
    private readonly Shape _choiceRing = new(Theme.Green, Theme.LargeRadius + 10);
    private Character _currentChar;

    /// <summary>Without one there is no way back.</summary>
    public Action? BackButtonClicked
    {
        private get;
        set => (field, _backButton.Active) = (value, true);
    }

    public Action<Character>? CharSelected { get; set; }

    private MyPlayerContext Player => _game.MyPlayerContext;

    private int Price => Player.ResetCharUsed && !_game.IsReborning ? AdditionalPricesInfo.Prices.CharReset.Amount : 0;

    public static Node Build()
    {
        var carousel = new CharactersScrollController();
        var accounts = Ui.Button("changeAccount", Theme.Dusk).Sized(420, 84).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        return Ui.Layer(
            Ui.Backdrop(Art.Get("loginBackground")),
            Ui.Text("chooseCharacter", Theme.TitleFont).Outlined().Sized(680, 100).At(Anchor.Top, 0, -Theme.Margin),
            carousel._scroll,
            carousel._money,
            carousel._backButton.OnClick(() => carousel.BackButtonClicked?.Invoke()),
            accounts.OnClick(() => SceneLoader.LoadScene(KVScene.AccountManager)),
            carousel._confirmButton.At(Anchor.Bottom, 0, Theme.Margin - 6).OnClick(carousel.ConfirmChar))
            .With(carousel)
            .With(new AdsController());
    }

    public void SetupChars(bool reborn)
    {
        var ordinary = reborn ? SapionesInfo.GetRebornSapiones() : SapionesInfo.GetStandardSapiones();
        Character[] characters = [.. SapionesInfo.GetPremiumSapiones(), .. ordinary];
        _scroll.Content.Width = (2 * CharFirstXOffset) + (CharXOffset * (characters.Length - 1));
        foreach (var (index, character) in characters.Index())
        {
            var card = new ScrollCharacter().CenteredAt(Anchor.Left, CharFirstXOffset + (CharXOffset * index), CharYOffset);
            _scroll.Content.Add(card).SetCharacter(this, (int)character);
        }

        _money.SetMoney(Player.Gems, Player.Gold);
        _confirmButton.Label.Text = Price > 0 ? Texts.Format("confirmForPrice", Price) : Texts.Get("confirm");
        _confirmButton.SetIcon(Price > 0 ? Art.Get("gemGlow") : null);
    }

    public void CharClicked(Node card, Character character)
    {
        if (SapionesInfo.IsPremium(character) && !Player.BoughtCharacters.Contains((int)character))
            return;

        _currentChar = character;
        foreach (var other in _scroll.Content.Children)
            other.Scale = new Vector2(other == card ? CharScaleMax : 1);
        card.Add(_choiceRing.Inset(-10)).SendToBack();
        _confirmButton.Active = true;
    }

    public void UpdateMoney()
    {
        _money.UpdateGems(Player.Gems);
        _money.UpdateGold(Player.Gold);
    }

    private void ConfirmChar()
    {
        if (Player.Gems < Price)
            ShortOfMoney.TellNotEnoughGems();
        else
            CharSelected?.Invoke(_currentChar);
    }
}
