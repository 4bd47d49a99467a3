using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>A character's card. The price of a premium character hangs on its lower edge.</summary>
public sealed class ScrollCharacter : Node
{
    public const float CardWidth = 380;
    public const float CardHeight = 590;

    private readonly PressButton _button = new PressButton().Stretched();
    private readonly Shape _stage = Ui.Panel(Theme.Sand).AlongTop(410, below: 14, sides: 14);
    private readonly Image _image = new Image().Sized(352, 410).At(Anchor.Bottom, 0, 14);
    private readonly Label _name = Ui.Label(size: Theme.HeadingFont).AlongTop(54, below: 432, sides: 16);
    private readonly Label _categories = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted).AlongTop(38, below: 486, sides: 12);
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

    public ScrollCharacterPrice Price { get; } = new ScrollCharacterPrice().CenteredAt(Anchor.Bottom, 0, 6).Hidden();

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

    // The longest pairs of categories need two lines.
    protected override void Arrange()
    {
        _categories.Wrap = _categories.PreferredWidth > _categories.Width;
        _categories.Height = _categories.Wrap ? 80 : 38;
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
