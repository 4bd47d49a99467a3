namespace Tarvimex.Game.Social.Parties;

/// <summary>A free place in a party. Without an action it is only an empty socket.</summary>
public sealed class PartyPlus : PressButton
{
    public PartyPlus(float side, Action? clicked)
    {
        Face.Add(Ui.Pill(Theme.Night).Stretched());
        (Name, Size, GreysWhenDisabled, Interactable) = ("partyPlus", new Vector2(side), false, clicked is not null);
        if (clicked is null)
            return;

        Face.Add(Ui.Icon("plus", side / 2));
        Clicked += clicked;
    }
}
