namespace Tarvimex.Game.Competition.Cups;

/// <summary>A podium with a count of cups on each step and the cup on top. It grows upward from its bottom edge.</summary>
public sealed class CupStandView : Node
{
    private const float StepWidth = 150;
    private const float StepHeight = 44;
    private const float StepNarrowing = 14;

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
        for (var i = 0; i < count; i++)
        {
            var step = Add(Ui.Panel(i % 2 == 0 ? Theme.Dusk : Theme.Night, 12));
            step.Sized(StepWidth - (StepNarrowing * i), StepHeight).At(Anchor.Bottom, 0, StepHeight * i);
            _steps.Add(step.Add(Ui.Label(size: 32).Colored(Color.White).Fitted(step.Width - 8)));
        }

        _cup.At(Anchor.Bottom, 0, (StepHeight * count) - 2).BringToFront();
    }
}
