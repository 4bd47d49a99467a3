namespace Tarvimex.Game.Rounds;

/// <summary>A centred row of pips that tells which step of a round is being played. It takes the size of its pips.</summary>
/// <param name="counterOffset">The gap between two pips, as a share of their size.</param>
public sealed class NumbersRoundCounterController(float counterSize = 30, float counterOffset = 0.3f) : Node
{
    private readonly List<AdvancedRoundStepCounter> _counters = [];

    /// <summary>The first call settles the number of pips. Step 0 changes nothing.</summary>
    public void SetCounterController(int current, int total)
    {
        if (current == 0)
            return;

        if (_counters.Count == 0)
            SpawnCounters(total);
        foreach (var (index, counter) in _counters.Index())
        {
            if (index < current)
                counter.Fill();
            else
                counter.Empty();
        }
    }

    private void SpawnCounters(int count)
    {
        var step = counterSize * (1 + counterOffset);
        Size = new Vector2(step * count, counterSize);
        for (var i = 0; i < count; i++)
            _counters.Add(Add(new AdvancedRoundStepCounter().Sized(counterSize).At(step * (i - ((count - 1) / 2f)), 0)));
    }
}
