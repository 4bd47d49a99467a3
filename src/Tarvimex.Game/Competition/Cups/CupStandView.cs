namespace Tarvimex.Game.Competition.Cups;

/// <summary>A podium with a count of cups on each step and the cup on top. It grows upward from its bottom edge.</summary>
public sealed class CupStandView : Node
{
    private const float StepWidth = 150;
    private const float StepHeight = 44;
    private const float StepNarrowing = 14;
    private const float PairedStepWidth = 112;

    /// <summary>A team's step says whose cups it counts, so it is wide enough for a name beside the number.</summary>
    public const float NamedStepWidth = 256;

    private const float NumberFont = 32;
    private const float NumberRoom = 92;
    private const float NumberInset = 10;
    private const float NameInset = 12;

    // Between a name and the count beside it.
    private const float NameGap = 8;

    /// <summary>A larger team stands in pairs, or its cup would reach the buttons over it; named, on lower steps.</summary>
    private const int MostLevels = 3;

    private const float NamedStepHeight = 42;
    private const float SmallestCup = 0.5f;
    private const float LowStepHeight = 36;

    private readonly CupView _cup;
    private readonly List<Label> _steps = [];
    private readonly List<Label> _names = [];

    private float CupHeight => _cup.Height * _cup.Scale.Y;

    public CupStandView(CupView cup)
    {
        _cup = Add(cup);
        this.Sized(StepWidth, StepHeight + cup.Height);
        BuildSteps(1);
    }

    public void Init(int cups) => _steps[0].Text = cups.ToString();

    /// <summary>Sorts the list in place, highest first, and gives each value a step.</summary>
    public void Init(List<int> cups)
    {
        cups.Sort((a, b) => b.CompareTo(a));
        if (cups.Count != _steps.Count || _names.Count > 0)
            BuildSteps(cups.Count);
        UpdateCups(cups);
    }

    /// <summary>A team's members, a step each, highest first, each named beside its count; those with equal counts keep their order.</summary>
    public void Init(IReadOnlyList<(string Name, int Cups)> members)
    {
        var sorted = members.OrderByDescending(member => member.Cups).ToList();
        if (sorted.Count != _steps.Count || _names.Count == 0)
            BuildSteps(sorted.Count, named: true);
        foreach (var (name, (member, cups)) in _names.Zip(sorted))
            name.Text = member;
        _names.ForEach(name => name.Stretched(NameInset, 0, 0, 0));
        UpdateCups(sorted.Select(member => member.Cups));
    }

    public void UpdateCups(IEnumerable<int> cups)
    {
        foreach (var (step, count) in _steps.Zip(cups))
            step.Text = count.ToString();
        GiveNamesTheRoomLeft();
    }

    // A name takes all of its step but the widest count on the stand, so that short counts leave long names whole, and the
    // names stand in one column. The column only widens while the counts run, or the names would jump back and forth.
    private void GiveNamesTheRoomLeft()
    {
        if (_names.Count == 0)
            return;
        var widest = Math.Min(_steps.Max(step => step.PreferredWidth), NumberRoom - NameInset);
        var right = NumberInset + widest + NameGap;
        if (right <= -_names[0].SizeDelta.X - NameInset)
            return;
        _names.ForEach(name => name.Stretched(NameInset, 0, right, 0));
    }

    /// <summary>
    /// Lowers the cup, which takes its letter along, until the stand is no taller than <paramref name="most"/>, but not below
    /// half its size; with room enough the cup is whole again.
    /// </summary>
    public void FitCup(float most)
    {
        var steps = Height - CupHeight;
        _cup.Scale = new Vector2(Math.Clamp((most - steps) / _cup.Height, SmallestCup, 1));
        Height = steps + CupHeight;
    }

    private void BuildSteps(int count, bool named = false)
    {
        _steps.ForEach(step => step.Parent!.Destroy());
        _steps.Clear();
        _names.Clear();
        var paired = count > MostLevels && !named;
        var height = !named ? StepHeight : count > MostLevels ? LowStepHeight : NamedStepHeight;
        var levels = Enumerable.Range(0, count).Chunk(paired ? 2 : 1).ToList();
        foreach (var (i, level) in levels.Index())
        {
            // A named step keeps its width at every level, or the names higher up would be cut shorter than those below.
            var width = named ? NamedStepWidth : (paired ? PairedStepWidth : StepWidth) - (StepNarrowing * i / level.Length);
            for (var place = 0; place < level.Length; place++)
                AddStep(i, new Vector2(width, height), x: (width + 2) * (place - ((level.Length - 1) / 2f)), named);
        }

        // Named, it is as tall as it stands, so that its parent can place it whole.
        (Width, Height) = named ? (NamedStepWidth, (height * levels.Count) + CupHeight) : (StepWidth, StepHeight + CupHeight);
        _cup.At(Anchor.Bottom, 0, (height * levels.Count) - 2).BringToFront();
    }

    private void AddStep(int level, Vector2 size, float x, bool named)
    {
        var step = Add(Ui.Panel(level % 2 == 0 ? Theme.Dusk : Theme.Night, 12));
        step.Sized(size.X, size.Y).At(Anchor.Bottom, x, size.Y * level);
        if (!named)
        {
            _steps.Add(step.Add(Ui.Label(size: NumberFont).Colored(Color.White).Fitted(size.X - 8)));
            return;
        }

        // The same size as the count, so that a strip that shrinks to make room keeps both legible.
        var name = Ui.Label(size: NumberFont).Colored(Theme.Sand).Aligned(Anchor.Left).Cut().Stretched(NameInset, 0, 0, 0);
        name.MinFontSize = NumberFont;
        _names.Add(step.Add(name));
        _steps.Add(step.Add(Ui.Label(size: NumberFont).Colored(Color.White).Fitted(NumberRoom - NameInset).At(Anchor.Right, -NumberInset, 0)));
    }
}
