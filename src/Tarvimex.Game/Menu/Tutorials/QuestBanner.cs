namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>A newcomer's next goal, at the foot of the main scene.</summary>
public sealed class QuestBanner : Node
{
    private readonly Label _questMessage = Ui.Label(size: 30).Wrapped().Aligned(Anchor.Left).Stretched(108, 6, 20, 6 + Theme.Lip);

    public QuestBanner() => this.Sized(540, 104).Hidden()
        .Containing(Ui.Card(Theme.Honey).Stretched(), Ui.Icon("questTarget", 68).At(Anchor.Left, 24, 5), _questMessage);

    /// <summary>None, once every goal is reached, hides the banner.</summary>
    public void SetQuest(string? key)
    {
        if (key is not null)
            _questMessage.Localized(key);
        Active = key is not null;
    }

    public void ShowQuest(string? key)
    {
        SetQuest(key);
        if (key is not null)
            this.PopIn();
    }
}
