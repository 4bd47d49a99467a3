namespace Tarvimex.Game.Competition.Cups;

/// <summary>A podium with a count of cups on each step and the cup on top. It grows upward from its bottom edge.</summary>
public sealed class CupStandView : Node
{
    private const float StepWidth = 150;
    private const float StepHeight = 44;
    private const float StepNarrowing = 14;
    private const float PairedStepWidth = 112;

    /// <summary>A larger team stands in pairs, or its cup would reach the buttons over it.</summary>
    private const int MostLevels = 3;

    private readonly CupView _cup;
    private readonly List<Label> _steps = [];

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
        if (cups.Count != _steps.Count)
            BuildSteps(cups.Count);
        UpdateCups(cups);
    }

    public void UpdateCups(IEnumerable<int> cups)
    {
        foreach (var (step, count) in _steps.Zip(cups))
            step.Text = count.ToString();
    }

    private void BuildSteps(int count)
    {
        _steps.ForEach(step => step.Parent!.Destroy());
        _steps.Clear();
        var levels = Enumerable.Range(0, count).Chunk(count > MostLevels ? 2 : 1).ToList();
        foreach (var (i, level) in levels.Index())
        {
            var width = (count > MostLevels ? PairedStepWidth : StepWidth) - (StepNarrowing * i / level.Length);
            for (var place = 0; place < level.Length; place++)
                AddStep(i, width, x: (width + 2) * (place - ((level.Length - 1) / 2f)));
        }

        _cup.At(Anchor.Bottom, 0, (StepHeight * levels.Count) - 2).BringToFront();
    }

    private void AddStep(int level, float width, float x)
    {
        var step = Add(Ui.Panel(level % 2 == 0 ? Theme.Dusk : Theme.Night, 12));
        step.Sized(width, StepHeight).At(Anchor.Bottom, x, StepHeight * level);
        _steps.Add(step.Add(Ui.Label(size: 32).Colored(Color.White).Fitted(width - 8)));
    }
}
