/*
 * Builds the skills page from the player's data and keeps it in step with them. The constructor
 * makes the calls object, a panel for each entry of SkillsInfo.Skills and the bar above them.
 * SetSkillsAvailability is the one refresh: it runs at the end of the constructor and is handed to
 * SkillCalls as a callback. It reads everything anew from the player context, so the page holds no
 * copy of the points.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Skills;

/// <summary>The book's skills page: the way to the next level over a row for each skill.</summary>
public sealed class SkillsLogicHandler : Node
{
    private const float BarHeight = 92;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly ProgressBar _experience = new ProgressBar(Theme.Gold.Darker(0.15f)).Sized(0, 44).Growing();
    private readonly RoundButton _plusExp = new RoundButton("plus", Theme.Green, 64).Named("plusExp");
    private readonly ActionButton _reset = Ui.Button("resetSkills", Theme.Red).Sized(250, 76);
    private readonly Label _freePoints = Ui.Label().Colored(Color.White).Sized(330, 60);
    private readonly Badge _availableSkills;
    private readonly SkillPanel[] _panels;
    private readonly Shape _expBar;

    /// <param name="availableSkills">The badge that counts the points still to be spent.</param>
    public SkillsLogicHandler(MainSceneController main, Badge availableSkills)
    {
        _availableSkills = availableSkills;
        // Has to exist before the reset button is hooked up below, which reads it.
        Calls = new SkillCalls(main, SetSkillsAvailability);
        _panels = [.. SkillsInfo.Skills.Select(skill => new SkillPanel(this, skill))];
        _plusExp.Clicked += InputHandler.GoShoppingEnergy;
        _reset.Clicked += Calls.ResetSkillsPressed;

        var word = Ui.Text("skillsExperience").Colored(Color.White).Fitted();
        var bar = Ui.Row(18, Ui.Icon("expStar", 60), word, _experience, _plusExp, _freePoints, _reset).Padded(20).Stretched();
        _expBar = Ui.Panel(Theme.Night).AlongTop(BarHeight + 8).Containing(bar);
        // The bar is 92 + 8 = 100 high and the list starts at 92 + 24 = 116, which leaves a gap of
        // 16.
        this.Stretched().Containing(Ui.Scroll(Ui.Column(14, _panels).Fitted()).Stretched(top: BarHeight + 24), _expBar);
        SetSkillsAvailability();
    }

    internal SkillCalls Calls { get; }

    /// <summary>The first skill's row.</summary>
    public SkillPanel GetHealthBar() => _panels[0];

    public Node GetExpBar() => _expBar;

    /// <summary>
    /// Hides the reset button but only disables the plus. The reset button's own Interactable is
    /// left to SetSkillsAvailability, so showing it again does not enable it when no points are
    /// spent.
    /// </summary>
    public void DeactivateExpBar() => _reset.Active = _plusExp.Interactable = false;

    public void ActivateExpBar() => _reset.Active = _plusExp.Interactable = true;

    /// <summary>Only one point can be pending, so while one is, no row offers another.</summary>
    internal void OfferPoint(bool offer)
    {
        foreach (var panel in _panels)
        {
            if (offer)
                panel.ActivatePlus();
            else
                panel.DeactivatePlus();
        }
    }

    protected override void OnStarted()
    {
        _experience.Caption.Text = $"{_player.CurrentExp} / {_player.ExpForNextLevel}";
        Tween(1, ShowExperience);
    }

    // Leaving the page cuts the filling short.
    protected override void OnHidden() => ShowExperience(1);

    /// <summary>
    /// At t = 0.5 with 30 of 120 gained, the bar stands at 0.125. Multiplying by t first keeps the
    /// division from being one of whole numbers.
    /// </summary>
    private void ShowExperience(float t) => _experience.Value = t * _player.CurrentExp / _player.ExpForNextLevel;

    private void SetSkillsAvailability()
    {
        // With no points spent there is nothing to reset.
        _reset.Interactable = _player.SkillsData.GetAllPoints().Sum() != 0;
        // Each panel is given the skill before its own: the second gets the first, and the first
        // gets the default, as there is no element at -1.
        foreach (var (index, panel) in _panels.Index())
            panel.Refresh(SkillsInfo.Skills.ElementAtOrDefault(index - 1));

        // The count can fall below zero; the label then shows 0 and no row offers a point.
        var free = _player.CountAvailableSkillPoints();
        _availableSkills.SetCount(free);
        _freePoints.Text = Texts.Format("freeSkillPoints", Math.Max(0, free));
        OfferPoint(free > 0);
    }
}
