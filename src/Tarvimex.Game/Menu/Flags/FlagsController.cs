using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Menu.Flags;

/// <summary>The flags page of the settings. A choice is sent when the player leaves it; a purchase takes effect at once.</summary>
public sealed class FlagsController : Node
{
    private const float CountriesHeight = 330;
    private const float SpecialHeight = 288;
    private const float CaptionHeight = 48;
    private const float CaptionGap = 6;
    private const float MinCountriesScale = 0.8f;

    private readonly CountryFlagsScrollController _countryFlagsScroll = new CountryFlagsScrollController().AlongTop(CountriesHeight);
    private readonly SpecialFlagsScrollController _specialFlagsScroll = new SpecialFlagsScrollController().AlongBottom(SpecialHeight, sides: -16);
    private readonly Label _specialCaption = Ui.Text("specialFlags").Colored(Theme.Dusk).AlongBottom(CaptionHeight, above: SpecialHeight + CaptionGap);
    private FlagHolder? _selectedFlagHolder;
    private string? _oldFlagCode;
    private string? _newFlagCode;

    public FlagsController() => this.Containing(_countryFlagsScroll, _specialCaption, _specialFlagsScroll);

    private static MyPlayerContext Player => GameController.Instance.MyPlayerContext;

    public static void GemsMenu() => MainSceneController.Current?.GoBuyGems();

    public void SelectFlag(string flagCode, FlagHolder flagHolder)
    {
        if (_selectedFlagHolder != flagHolder)
            _selectedFlagHolder?.Deselect();
        (_selectedFlagHolder, _newFlagCode) = (flagHolder, flagCode);
        _countryFlagsScroll.Halt();
    }

    /// <param name="callback">Runs only if there was a change and the server took it.</param>
    public void ChangeFlag(Action? callback)
    {
        _countryFlagsScroll.Settle();

        // A purchase changes the player's flag but not the old code, so the choice is held against both.
        if (_newFlagCode is not { } code || (code == _oldFlagCode && code == Player.Flag))
            return;

        ConnectionController.Instance.ChangeFlag(code, Reply.To("ChangeFlag", answer =>
        {
            SetPlayerFlag(answer.RequiredObject()["flag"].Text() ?? code);
            _oldFlagCode = code;
            Log.Info($"NEW FLAG: {Player.Flag}");
            callback?.Invoke();
        }));
    }

    public void BuyFlag(string flagCode) => ConnectionController.Instance.BuyFlag(flagCode, Reply.To(
        "BuyFlag",
        answer => FlagBought(answer.RequiredObject(), flagCode),
        error => ShortOfMoney.Explain(error, openShop: GemsMenu)));

    public void Exit()
    {
        ChangeFlag(null);
        _countryFlagsScroll.Exit();
    }

    // Not before the page is opened: most visits to the settings never need all the flags.
    protected override void OnStarted()
    {
        var special = PremiumFlagsInfo.Flags;
        var sprites = AssetsLoader.Instance.LoadAllAssets<Sprite>(AssetsConfigs.FlagsData);
        var flag = _oldFlagCode = _newFlagCode = Player.Flag;
        var countries = sprites.Where(sprite => !IsSpecial(sprite.Name));

        _countryFlagsScroll.SetCountryFlags(IsSpecial(flag) ? null : flag, SelectFlag, [.. countries]);
        _specialFlagsScroll.SetSpecialFlags([.. special.Select(DataOf)], SelectFlag);

        bool IsSpecial(string code) => special.Any(row => row.Name == code);

        SpecialFlagData DataOf(FlagInfo row) => new(
            row.Name,
            sprites.FirstOrDefault(sprite => sprite.Name == row.Name),
            BuyFlag,
            row.Link,
            Bought: Player.BoughtFlags.Contains(row.Name),
            row.Price.Amount,
            Selected: row.Name == flag);
    }

    // On a low window, as on the widest screens, the countries' part shrinks about its top to the height left above the special
    // flags' caption, as far as its letters stay large enough to read.
    protected override void Arrange()
    {
        var scale = Math.Clamp((Height - CaptionHeight - CaptionGap - SpecialHeight) / CountriesHeight, MinCountriesScale, 1);
        _countryFlagsScroll.Scale = new Vector2(scale);
        _countryFlagsScroll.SizeDelta = new Vector2((Width / scale) - Width, CountriesHeight);
    }

    private static void SetPlayerFlag(string code)
    {
        Player.Flag = code;
        MainSceneController.Current?.View.PlayerPanel.SetFlag(code);
    }

    private void FlagBought(JsonObject answer, string askedFor)
    {
        var code = answer["flag"].Text() ?? askedFor;
        Player.Gems = answer["gems"].Int();
        Player.BoughtFlags.Add(code);
        SetPlayerFlag(code);
        MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        if (!IsDestroyed)
            _specialFlagsScroll.UpdateFlagData(code, selected: true, bought: true);
    }
}
