/*
 * Shows three attack values in a row of cells, where index 0 is strong, 1 medium and 2 weak. Show
 * writes the numbers plainly, Update animates one that changed, and Mark and Unmark enlarge cells
 * and bring them back. All scaling goes through the shared UIObjectsScaler.
 */
namespace Tarvimex.Game.Fight;

/// <summary>
/// The values start at 2, so code that needs a cell's index subtracts Strong: Weak gives 4 - 2 = 2.
/// </summary>
public enum AttacksMembers
{
    Strong = 2,
    Medium = 3,
    Weak = 4,
}

/// <summary>The strong, the medium and the weak attack.</summary>
public sealed class AttacksStrip : Stack
{
    private const int AllAttacks = -1;
    private const float AttacksScaleSpeedModifier = 0.6f;

    // Large enough that a value shrunk back while another is marked still reads.
    private const float ValueSize = 44;

    private readonly Label[] _values = [Value(Theme.Gold), Value(Color.White), Value(Theme.Blue.Lighter(0.45f))];
    private readonly ParticleEmitter _fire = new ParticleEmitter(Flames).Sized(84, 6).At(0, -20).Hidden();

    public AttacksStrip()
        : base(Axis.Horizontal, spacing: 16)
    {
        Cells = [.. _values.Select(value => Add(Cell(value)))];
        // The flames belong to the strong cell, so they move with it when the strip is mirrored,
        // and they lie behind its number.
        Cells[0].Add(_fire).SendToBack();
        // The emitter plays from the start though hidden; IsStrongAttackAtFire merely shows or
        // hides it.
        _fire.Play();
    }

    public IReadOnlyList<Node> Cells { get; }

    public bool IsStrongAttackAtFire { get => _fire.Active; set => _fire.Active = value; }

    private static ParticleEffect Flames => new()
    {
        StartColor = Theme.Red.WithAlpha(0.8f),
        Rate = 45,
        Lifetime = (0.5f, 0.8f),
        Size = (22, 36),
        Speed = (45, 80),
        Direction = (80, 100),
        EndScale = 0.2f,
    };

    public void Show(int[] attacks)
    {
        // Pairs by position and stops at the shorter of the two, so a short array leaves the
        // remaining labels as they were.
        foreach (var (label, attack) in _values.Zip(attacks))
            label.Text = attack.ToString();
    }

    /// <summary>
    /// Takes the full array even for one change, since the index picks both the cell and the value.
    /// An index outside the cells, other than -1, does nothing.
    /// </summary>
    public void Update(int[] attacks, int activeAttack)
    {
        if (activeAttack == AllAttacks)
        {
            Show(attacks);
            Unmark();
        }
        else if (Cells.ElementAtOrDefault(activeAttack) is { } cell)
        {
            // The number is swapped between shrinking and growing, so the change happens while the
            // cell is small.
            Pop(cell, ScalingDirections.Down, () =>
            {
                _values[activeAttack].Text = attacks[activeAttack].ToString();
                Pop(cell, ScalingDirections.Up, null);
            });
        }
    }

    public void Mark(AttacksMembers member, ScalingDirections direction) =>
        UIObjectsScaler.Instance.ScaleObject(Cells[member - AttacksMembers.Strong], direction, ScalingModes.MarkUp);

    public void Unmark()
    {
        foreach (var member in Enum.GetValues<AttacksMembers>())
            Mark(member, ScalingDirections.Back);
    }

    /// <summary>Puts the strong attack on the right, nearest to the screen's edge.</summary>
    public void Mirror()
    {
        // Each cell sent to the back becomes the first in the row, so strong, medium, weak ends as
        // weak, medium, strong. Cells keeps its order, and indexes still mean the same attacks.
        foreach (var cell in Cells)
            cell.SendToBack();
    }

    private static Label Value(Color color) => Ui.Label(size: ValueSize).Colored(color).Fitted();

    private static Node Cell(Label value) =>
        new Node(Ui.Row(8, Ui.Icon("attackSword", 40).Colored(value.Color), value).Stretched()).Sized(136, 56);

    private static void Pop(Node cell, ScalingDirections direction, Action? done) =>
        UIObjectsScaler.Instance.ScaleObject(cell, direction, ScalingModes.Window, done, AttacksScaleSpeedModifier);
}
