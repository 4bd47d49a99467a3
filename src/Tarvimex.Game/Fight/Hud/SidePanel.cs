using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

/// <summary>What the screen says about one team: its panel in the top corner and its book in the bottom one.</summary>
public sealed class SidePanel : Node
{
    private readonly ParticleEmitter _hpAutoburn = new(new ParticleEffect
    {
        Sprite = Art.Get("healthFire"),
        Rate = 9,
        Lifetime = (0.5f, 0.9f),
        Size = (22, 36),
        Speed = (30, 60),
        Direction = (80, 100),
        EndScale = 0.4f,
    });

    private readonly TeamData _team;

    public SidePanel(TeamData team, PlayerInFight side)
    {
        _team = team;
        var isLeft = side == PlayerInFight.LeftPlayer;
        Progress.SetPlayerProgress(
            team.Name, team.Health, team.MaxHealth, team.Skills.GetAllPoints(), team.Skills, team.Attacks, isLeft);
        Progress.ActivateAttacksInfo();
        Progress.GetHpBar().Add(_hpAutoburn.Stretched(left: 20, right: 20, bottom: 30));
        Progress.SetFlag(team.Players[0].Flag);

        // The corners themselves belong to the taunts and the white flag.
        const float inset = Theme.Margin + CapitulateButton.Diameter + CapitulateButton.BookGap;
        Book.Named(isLeft ? "leftBook" : "rightBook").Show(team);
        Book.At(isLeft ? Anchor.BottomLeft : Anchor.BottomRight, isLeft ? inset : -inset, Theme.Margin);
        this.Stretched().Containing(Progress, Book);
    }

    public PlayerProgress Progress { get; } = new();

    public BookButton Book { get; } = new();

    /// <summary>The draw penalty is eating the health.</summary>
    public bool IsBurning
    {
        get => _hpAutoburn.IsPlaying;
        set
        {
            if (value)
            {
                _hpAutoburn.Play();
                Progress.ActivateHpAutoburn();
            }
            else
            {
                _hpAutoburn.Stop();
                Progress.DeactivateHpAutoburn();
            }
        }
    }

    /// <summary>The indexes of the team's strong categories, and last that of its weak one, of those that it has.</summary>
    public int[] Categories => [.. _team.Categories.StrongCategories.Append(_team.Categories.WeakCategory)
        .Where(CategoriesInfo.IsKnown).Select(CategoriesInfo.GetCategoryIndexByKey)];

    /// <summary>Marks on both panels the attack that is at stake when this side has picked <paramref name="category"/>.</summary>
    public void ScaleDamage(SidePanel target, int category)
    {
        var categories = target.Categories;
        var place = Array.IndexOf(categories, category);
        Mark(place < 0 ? AttacksMembers.Medium : place < categories.Length - 1 ? AttacksMembers.Strong : AttacksMembers.Weak);
        target.Mark(AttacksMembers.Medium);
    }

    private void Mark(AttacksMembers attack)
    {
        foreach (var member in Enum.GetValues<AttacksMembers>())
            Progress.ScaleCalculatorChild(member, member == attack ? ScalingDirections.Up : ScalingDirections.Down);
    }
}
