using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Fight;

/// <summary>One side's name and health, over either its attacks or its skills. Filling it hangs it in its top corner.</summary>
public sealed class PlayerProgress : Shape
{
    public const float PanelWidth = 560;
    public const float PanelHeight = 190;

    private const float Inset = 24;
    private const float NumberPopSpeed = 0.75f;

    private readonly Label _playerName = Ui.Label(size: 36).Colored(Color.White).Aligned(Anchor.Left).Cut().Sized(0, 52).Growing();
    private readonly HealthBar _health = new HealthBar().AlongTop(40, below: 72, sides: Inset);
    private readonly SkillsStrip _skills = new SkillsStrip().AlongBottom(60, above: 10, sides: Inset).Hidden();
    private readonly AttacksStrip _attacks = new AttacksStrip().AlongBottom(60, above: 10, sides: Inset);
    private readonly Image _flag = new Image().Sized(58, 44).Hidden();
    private readonly PressButton _changeNameButton =
        new PressButton(Ui.Icon("namePencil", 42)).Named("changeName").Sized(56).Hidden();
    private bool _sideConfigured;
    private int _filledMaxHealth;

    public PlayerProgress()
        : base(Theme.Ink, 30)
    {
        var header = Ui.Row(14, _flag, _playerName, _changeNameButton.OnClick(PencilClicked));
        this.Sized(PanelWidth, PanelHeight).Containing(header.AlongTop(52, below: 12, sides: Inset), _health, _skills, _attacks);
    }

    /// <param name="sumSkills">By skill id.</param>
    /// <param name="playerAttacks">Strong, medium and weak; none leaves them as they are.</param>
    public void SetPlayerProgress(
        string name, int currentHealth, int maxHealth, int[] sumSkills, SkillsData skillsData, int[]? playerAttacks, bool leftSide)
    {
        _playerName.Text = name;
        _skills.Show(sumSkills, skillsData);
        if (playerAttacks is not null)
            _attacks.Show(playerAttacks);
        if (!_sideConfigured)
            TakeSide(leftSide);
        _health.Show(currentHealth, _filledMaxHealth = maxHealth);
    }

    /// <summary>Shows a flag beside the name; an unknown code shows none.</summary>
    public void SetFlag(string code)
    {
        _flag.Sprite = AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.FlagsData, code);
        _flag.Active = _flag.Sprite is not null;
    }

    public void ShowPencil() => _changeNameButton.Active = true;

    public void ChangeHealth(int newHealth, int maxHealth, bool isTank, bool drawPenalty) =>
        _health.Change(newHealth, maxHealth, isTank, drawPenalty);

    public void ChangeHealthWithDelay(int newHealth, int maxHealth, float delayInSeconds, bool isTank, bool drawPenalty) =>
        After(delayInSeconds, () => ChangeHealth(newHealth, maxHealth, isTank, drawPenalty));

    public int GetCurrentHealth() => _health.Current;

    /// <param name="activeAttack">The one of the three that has changed, or -1 for all.</param>
    public void UpdatePlayerAttacks(int[] playerAttacks, int activeAttack) => _attacks.Update(playerAttacks, activeAttack);

    /// <summary>Switches between the skills and the attacks.</summary>
    public void ChangePlayerInfo() => (_skills.Active, _attacks.Active) = (!_skills.Active, _skills.Active);

    public void ActivateAttacksInfo() => (_skills.Active, _attacks.Active) = (false, true);

    public void ActivateFireStrongAttack() => _attacks.IsStrongAttackAtFire = true;

    public void DeactivateFireStrongAttack() => _attacks.IsStrongAttackAtFire = false;

    public void ActivateHpAutoburn() => _health.ShowAutoburn(true);

    public void DeactivateHpAutoburn() => _health.ShowAutoburn(false);

    public void ScaleCalculatorChild(AttacksMembers attacksMember, ScalingDirections scalingDirection) =>
        _attacks.Mark(attacksMember, scalingDirection);

    public void UnscaleCalculatorChildren() => _attacks.Unmark();

    /// <summary>Leaves the name and a bar without numbers, for fights in which these mean nothing.</summary>
    public void DeactivateOrselInfo()
    {
        _health.HideNumbers();
        _skills.Active = _attacks.Active = false;
        Height = PanelHeight - 54;
    }

    /// <summary>Strong, medium and weak.</summary>
    public IReadOnlyList<Node> GetAttacks() => _attacks.Cells;

    public Node GetHpBar() => _health;

    /// <summary>Takes a level's health off the numbers, for <see cref="PlusOneHP"/> to add back.</summary>
    public void MinusOneHP()
    {
        _health.Current -= AdditionalNumbersInfo.Numbers.HpPerLevel;
        _health.Max -= AdditionalNumbersInfo.Numbers.HpPerLevel;
    }

    public void PlusOneHP()
    {
        Pop(_health.MaxText, () =>
        {
            _health.Max = Raised(_health.Max);
            After(0.25, () => Pop(_health.CurrentText, () => _health.Current = Raised(_health.Current)));
        });
    }

    private static void Pop(Node number, Action done) =>
        UIObjectsScaler.Instance.ScaleObject(number, ScalingDirections.Up, ScalingModes.Window, done, NumberPopSpeed);

    // The panel may have been filled anew since the level's health was taken off.
    private int Raised(int health) => Math.Min(health + AdditionalNumbersInfo.Numbers.HpPerLevel, _filledMaxHealth);

    private void PencilClicked() => new NameChange(name => _playerName.Text = name).Ask();

    private void TakeSide(bool leftSide)
    {
        _sideConfigured = true;
        this.At(leftSide ? Anchor.TopLeft : Anchor.TopRight, leftSide ? Theme.Margin : -Theme.Margin, -Theme.Margin);
        if (leftSide)
            return;

        _playerName.Alignment = Anchor.Right;
        _flag.BringToFront();
        _health.Mirror();
        _attacks.Mirror();
    }
}
