namespace Tarvimex.Game.Menu.Play;

/// <summary>The first tab of duels and of group fights: a poster over the audio switch and the search button.</summary>
public sealed class SearchPanel : Node
{
    private const float FooterHeight = 120;

    public SearchPanel(FightPoster poster, Action search)
    {
        var searchButton = Ui.Button("search", Theme.Green).Sized(440, FooterHeight).At(Anchor.BottomRight).OnClick(search);
        searchButton.Label.FontSize = Theme.TitleFont;
        var audioSwitch = new AudioSwitch().Sized(600, FooterHeight).At(Anchor.BottomLeft);
        this.Containing(poster.Stretched(bottom: FooterHeight + 24), audioSwitch, searchButton);
    }
}
