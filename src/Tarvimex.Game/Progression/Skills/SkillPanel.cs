/*
 * Draws one skill as a row and turns its buttons into requests. Refresh works out State from the
 * player model and sets the texts, the icon and the buttons by it. Plus and minus only draw or
 * drop a pending point and tell the tab. The check button sends that point through the tab's
 * SkillCalls, which the upgrade and explore buttons use too. The model changes only after a
 * successful answer, so the row needs another Refresh to show the outcome.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Skills;

/// <summary>
/// Available takes points, Explore can be explored now, Learn is explored but waits for more points
/// in the skills as a whole, and Unavailable waits for the player's level or for the skill before
/// it.
/// </summary>
public enum SkillPanelState
{
    Available,
    Explore,
    Learn,
    Unavailable,
}

/// <summary>One skill's row in the book. Its buttons have fixed places, so that one can be lifted out and put back.</summary>
public sealed class SkillPanel : Shape
{
    public const int MaxProgress = 10;

    private const float TextLeft = 152;
    private const float TextRight = 700;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly Image _icon = new Image().Sized(108).At(Anchor.Left, 22);
    private readonly Label _name = Ui.Label(size: 38).Fitted(500);
    private readonly Label _description =
        Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.TopLeft).Stretched(TextLeft, 72, TextRight, 0);

    private readonly Label _additionalDescription =
        Ui.Label(size: Theme.SmallFont).Colored(Theme.Dusk).Wrapped().Sized(330, 120).At(Anchor.Right, -20);

    private readonly ProgressBar _progress = new ProgressBar(Theme.Green).Sized(300, 42).At(Anchor.Right, -376);
    /// <summary>
    /// Buttons share places: plus, check and explore at -26, minus and upgrade at -126. Those in
    /// one place must not be active together.
    /// </summary>
    private readonly RoundButton _plus = new RoundButton("plus", Theme.Green).At(Anchor.Right, -26);
    private readonly RoundButton _ok = new RoundButton("check", Theme.Green).At(Anchor.Right, -26);
    private readonly RoundButton _minus = new RoundButton("minus", Theme.Red).At(Anchor.Right, -126);
    private readonly ActionButton _upgrade = Ui.Button("upgradeSkill", Theme.Dusk).Sized(228, 84).At(Anchor.Right, -126);
    private readonly ActionButton _explore = new ActionButton(Theme.Blue).Named("explore").Sized(328, 88).At(Anchor.Right, -26);
    private readonly RoundButton _info = new RoundButton("info", Theme.Blue, 44).Hidden();
    private readonly Stack _heading;
    /// <summary>
    /// Includes the pending point, so it can be one above the model's.
    /// </summary>
    private int _skillProgress;

    public SkillPanel(SkillsLogicHandler tab, SkillInfo skillInfo)
        : base(Theme.Sand, Theme.Radius)
    {
        Skill = skillInfo;
        _name.Text = skillInfo.Localizations.Name.InCurrentLanguage();
        var price = skillInfo.ExploreProperties.Price.For(_player.Reborn);
        _explore.Label.Text = Texts.Format("exploreSkill", price.Amount);
        _explore.SetIcon(price.Currency.Icon());

        _heading = Ui.Row(14, _name, _info).Justified(0).Stretched(left: TextLeft, right: TextRight);
        this.Named($"skill{skillInfo.Id}").AlongTop(148).Containing(_icon, _heading, _description, _additionalDescription, _progress);
        this.Containing(
            _plus.OnClick(() => Pend(tab, isPending: true)),
            _minus.OnClick(() => Pend(tab, isPending: false)),
            _ok.OnClick(() => tab.Calls.Confirm(Skill)),
            _upgrade.OnClick(() => tab.Calls.Upgrade(Skill)),
            _explore.OnClick(() => tab.Calls.Explore(Skill)));
        _info.Clicked += () => DialogBox.Create(_name.Text, Skill.Localizations.AdditionalInfo.InCurrentLanguage());
    }

    public SkillInfo Skill { get; }

    public SkillPanelState State { get; private set; }

    /// <summary>
    /// Looked up at each use, so that it follows the model.
    /// </summary>
    private SkillData Data => _player.SkillsData.Datas[Skill.Id];

    private bool OffersUpgrade => State == SkillPanelState.Available && _player.Reborn && !Data.Upgraded;

    public Button GetPlus() => _plus;

    public Button GetUpgrade() => _upgrade;

    public Button GetConfirm() => _ok;

    /// <summary>
    /// At 10 of 10 the plus stays hidden even if the tab asks for it. The result depends on State
    /// and _skillProgress, so both must be set before.
    /// </summary>
    public void ActivatePlus() => _plus.Active = State == SkillPanelState.Available && _skillProgress < MaxProgress;

    public void DeactivatePlus() => _plus.Active = false;

    /// <summary>
    /// Minus is only enabled or disabled here; ShowProgress decides whether it is visible.
    /// </summary>
    public void ActivateMinus() => _minus.Interactable = true;

    public void DeactivateMinus() => _minus.Interactable = false;

    /// <summary>Draws the row afresh from the player model, which drops a pending point.</summary>
    /// <param name="previous">The skill before this one; none for the first.</param>
    public void Refresh(SkillInfo? previous)
    {
        var (texts, level) = (Skill.Localizations, Skill.ExploreProperties.AvailableAtLevel);
        // At level 5 a player is expected to have placed 4 points over all skills. With 3 placed,
        // 5 - 1 - 3 leaves 1 to learn; with 4 or more the result is 0 or less and nothing holds
        // the skill back.
        var stillToLearn = level - 1 - _player.SkillsData.GetAllPoints().Sum();
        State = StateAfter(previous, stillToLearn);
        _description.Text = State switch
        {
            SkillPanelState.Available when Data.Upgraded => texts.UpgradedDescription.InCurrentLanguage(),
            SkillPanelState.Available or SkillPanelState.Learn => texts.Description.InCurrentLanguage(),
            SkillPanelState.Unavailable =>
                Texts.Format("skillUnavailable", level, previous?.Localizations.Name.InCurrentLanguage() ?? ""),
            _ => "",
        };
        // The name moves up to make room for a description. In the Explore state the text is
        // empty, so the name sits at 0.
        _heading.Y = _description.Text.Length > 0 ? 28 : 0;
        _additionalDescription.Text = State == SkillPanelState.Learn ? $"{Texts.Get("learnSkills")} {stillToLearn}" : "";
        _icon.Sprite = SkillsIconsData.Icon(Skill.Id, Data.Upgraded);
        _icon.Color = State == SkillPanelState.Unavailable ? new Color(0.5f, 0.5f, 0.5f, 1) : Color.White;
        _info.Active |= State is SkillPanelState.Available or SkillPanelState.Learn && texts.AdditionalInfo.en is { Length: > 0 };
        _explore.Active = State == SkillPanelState.Explore;
        // ShowProgress sets _skillProgress, which ActivatePlus then compares with the maximum, so
        // this order matters.
        ShowProgress(isPending: false);
        ActivatePlus();
    }

    /// <summary>
    /// The checks run from the strictest lock to the loosest. A skill of level 0 is open from the
    /// start, without exploring. Others need the player's level and an explored predecessor, then
    /// their own exploring, then enough points. The first skill has no predecessor to wait for.
    /// </summary>
    private SkillPanelState StateAfter(SkillInfo? previous, int stillToLearn)
    {
        var level = Skill.ExploreProperties.AvailableAtLevel;
        if (level == 0)
            return SkillPanelState.Available;
        if (_player.Level < level || (previous is not null && !_player.SkillsData.Datas[previous.Id].Explored))
            return SkillPanelState.Unavailable;
        if (!Data.Explored)
            return SkillPanelState.Explore;

        return stillToLearn > 0 ? SkillPanelState.Learn : SkillPanelState.Available;
    }

    /// <summary>
    /// The tab gets the opposite flag: false once a point is pending, true once it is taken back.
    /// </summary>
    private void Pend(SkillsLogicHandler tab, bool isPending)
    {
        ShowProgress(isPending);
        tab.OfferPoint(!isPending);
    }

    /// <summary>
    /// A pending point is only drawn and never written to the model. With 4 points in the model and
    /// one pending, the caption reads "5 / 10", the bar is half full and blue, minus and check
    /// appear, and upgrade gives way to minus.
    /// </summary>
    private void ShowProgress(bool isPending)
    {
        _skillProgress = Data.Point + (isPending ? 1 : 0);
        (_progress.Value, _progress.Caption.Text) = ((float)_skillProgress / MaxProgress, $"{_skillProgress} / {MaxProgress}");
        _progress.Bar.Color = isPending ? Theme.Blue : Theme.Green;
        _progress.Opacity = State == SkillPanelState.Unavailable ? 0.3f : 1;
        _minus.Active = _ok.Active = isPending;
        _upgrade.Active = OffersUpgrade && !isPending;
    }
}
