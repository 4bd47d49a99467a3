using Tarvimex.Game.App;

namespace Tarvimex.Game.Competition.Tops;

/// <summary>The players tab of the cups window. It always opens on the leagues.</summary>
public sealed class TopPlayersContent : Node
{
    private readonly TopPlayersGlobalContent _globalTopContent = new();
    private readonly SubTabs _tabs;

    public TopPlayersContent()
    {
        // A flag's code is also the key of its country's name.
        var country = GameController.Instance.MyPlayerContext.Flag;
        _tabs = Add(new SubTabs(("topLeagues", _globalTopContent), (country, new TopPlayersCountryContent())));
        this.Stretched();
    }

    protected override void OnShown() => _tabs.Show(_globalTopContent);

    protected override void OnHidden() => _tabs.Show(null);
}
