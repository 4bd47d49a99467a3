namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>A newcomer's next goal, at the foot of the main scene.</summary>
public sealed class QuestBanner : Node
{
    private readonly Label _questMessage = Ui.Label(size: 30).Wrapped().Aligned(Anchor.Left).Stretched(108, 6, 20, 6 + Theme.Lip);

    public QuestBanner() => this.Sized(540, 104).Hidden()
        .Containing(Ui.Card(Theme.Honey).Stretched(), Ui.Icon("questTarget", 68).At(Anchor.Left, 24, 5), _questMessage);

    public void SetQuest(string key)
    {
        _questMessage.Localized(key);
        Active = true;
    }

    public void ShowQuest(string key)
    {
        SetQuest(key);
        this.PopIn();
    }
}
