namespace Tarvimex.Game.Player.Changing;

/// <summary>The carousel's gold and gems.</summary>
public sealed class CharactersScrollMoney : Stack
{
    private const float CountSpeed = 1.25f;

    private readonly Counter _gold = new("goldGlow");
    private readonly Counter _gems = new Counter("gemGlow").Sized(196, 72);

    public CharactersScrollMoney()
        : base(Axis.Horizontal, spacing: 18)
    {
        this.Containing(Counting(_gold), Counting(_gems)).Sized(0, 72).Fitted();

        static Counter Counting(Counter counter) => counter.With(new TextCounterAnimation(counter.Value, CountSpeed));
    }

    public void SetMoney(int gems, int gold) => (_gems.Value.Text, _gold.Value.Text) = ($"{gems}", $"{gold}");

    public void UpdateGems(int gems) => CountTo(_gems, gems);

    public void UpdateGold(int gold) => CountTo(_gold, gold);

    private static void CountTo(Counter counter, int amount) =>
        counter.Get<TextCounterAnimation>()!.Count(int.Parse(counter.Value.Text), amount);
}
