/*
 * Wraps the view of one fight as a row of the list.
 */
using Tarvimex.Game.Competition.BattleLog;

namespace Tarvimex.Game.Competition.Watching;

public sealed class WatchListItem : Node
{
    private readonly FightViewerContent _content = new();

    public WatchListItem() => this.AlongTop(FightViewerContent.RowHeight + 6).Add(_content);

    public void Init(FightViewerBase fightViewer) => _content.SetFightContent(fightViewer);

    public void SetOnClickAction(Action action)
    {
        // The earlier listeners go first, or a row given a second fight would start watching the
        // first one too.
        _content.RemoveAllListeners();
        _content.Clicked += action;
    }
}
