namespace Tarvimex.Game.Fight;

/// <summary>How many people are watching the fight. It is hidden while nobody does.</summary>
public sealed class FightWatchInfo : Shape
{
    private readonly Label _peopleWatching = Ui.Label(size: Theme.SmallFont).Colored(Color.White).Fitted(maxWidth: 60);

    public FightWatchInfo()
        : base(Theme.Ink, Round) => this.Sized(140, 60).Add(Ui.Row(10, Ui.Icon("spectators", 44), _peopleWatching).Stretched());

    public void UpdatePeopleWatching(int numberOfPeople) => (Active, _peopleWatching.Text) = (numberOfPeople != 0, $"{numberOfPeople}");
}
