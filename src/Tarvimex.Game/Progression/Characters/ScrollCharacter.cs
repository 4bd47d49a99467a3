using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>A character's card. The price of a premium character stands at its foot, and the stage gives up height for it.</summary>
public sealed class ScrollCharacter : Node
{
    public const float CardWidth = 380;
    public const float CardHeight = 590;

    private const float Rim = 14;
    private const float StageHeight = 410;
    private const float NameHeight = 54;
    private const float CategoriesHeight = 38;
    private const float TwoLines = 80;

    // Between the stage and the name, and between the categories and what is below them.
    private const float Gap = 8;
    private const float Foot = 66;

    private readonly PressButton _button = new PressButton().Stretched();
    private readonly Shape _stage = Ui.Panel(Theme.Sand).AlongTop(StageHeight, below: Rim, sides: Rim);
    private readonly Image _image = new Image().Sized(352, StageHeight).At(Anchor.Bottom, 0, Rim);
    private readonly Label _name = Ui.Label(size: Theme.HeadingFont).AlongBottom(NameHeight, sides: 16);
    private readonly Label _categories = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted).AlongBottom(CategoriesHeight, sides: 12);
    private readonly Shape _bonusSkill = Ui.Pill(Theme.Ink).Sized(132, 64).At(Anchor.TopLeft, 12, -12).Hidden();
    private readonly Image _bonusIcon = new Image().Sized(52).At(Anchor.Left, 8);
    private readonly Label _bonusValue = Ui.Label().Colored(Color.White).Stretched(left: 60, right: 14);

    public ScrollCharacter()
    {
        var halo = Ui.Pill(Color.White.WithAlpha(0.25f)).Sized(310).At(0, 10);
        var platform = Ui.Pill(Theme.Ink.WithAlpha(0.2f)).Sized(210, 34).At(Anchor.Bottom, 0, 14);
        _stage.Containing(halo, platform, _image, _bonusSkill.Containing(_bonusIcon, _bonusValue));
        _button.Face.Containing(Ui.Card().Stretched(), _stage, _name, _categories);
        _button.GreysWhenDisabled = false;
        this.Sized(CardWidth, CardHeight).Containing(_button, Price);
    }

    /// <summary>Made to lie on the card, which takes a press of its own in the carousel.</summary>
    public ScrollCharacterPrice Price { get; } = new ScrollCharacterPrice { LiesOver = true }.At(Anchor.Bottom, 0, Rim).Hidden();

    /// <param name="charsController">None in the shop, where a press does nothing and a purchase leads on to the carousel.</param>
    public void SetCharacter(ICharacterCarousel? charsController, int charIndex)
    {
        Name = $"char{charIndex}";
        _image.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterImagesData, Name);
        _name.Text = Texts.Get($"characterName{charIndex}").Split(' ')[^1];
        _button.Interactable = charsController is not null;
        _button.Clicked += () => charsController?.CharClicked(this, (Character)charIndex);

        var categories = CategoriesInfo.GetCategoriesByCharacter(charIndex);
        _stage.Color = categories is [var first, ..] ? first.Tint().Lighter(0.55f) : Theme.Gold.Lighter(0.2f);
        _categories.Text = categories.Length > 0 ? Info.CategoriesOf(charIndex) : Texts.Get("anyCategory");
        if (categories.Length > 0 || PremiumCharactersInfo.GetPremiumCharacter(charIndex) is not { } premium)
            return;

        if (!GameController.Instance.MyPlayerContext.BoughtCharacters.Contains(charIndex))
            Price.SetPrice(premium, charsController);
        SetAdditionalSkill(premium);
    }

    // From the foot up: the price, if any, the categories, on two lines for the longest pairs, the name, and the stage in what
    // is left, with the figure scaled to it.
    protected override void Arrange()
    {
        _categories.Wrap = _categories.PreferredWidth > _categories.Width;
        _categories.Height = _categories.Wrap ? TwoLines : CategoriesHeight;
        _categories.Y = Price.Active ? Rim + Price.Height + Gap : Foot - (_categories.Height - CategoriesHeight);
        _name.Y = _categories.Y + _categories.Height;
        _stage.Height = Math.Min(StageHeight, CardHeight - Rim - (_name.Y + NameHeight + Gap));
        _image.Size = new Vector2(352, StageHeight) * (_stage.Height / StageHeight);
    }

    private void SetAdditionalSkill(PremiumCharacter character)
    {
        if (character.BonusSkill is not { Points: not 0 } bonus)
            return;

        var upgraded = GameController.Instance.MyPlayerContext.SkillsData.Datas[bonus.Skill].Upgraded;
        _bonusIcon.Sprite = SkillsIconsData.Icon(bonus.Skill, upgraded);
        _bonusValue.Text = $"+{bonus.Points}";
        _bonusSkill.Active = true;
    }
}
