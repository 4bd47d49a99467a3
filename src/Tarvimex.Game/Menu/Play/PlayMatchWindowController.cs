/*
 * Runs the play window: a column of buttons picks a page, and a bridge slides to the chosen button
 * in that page's colour. On creation it activates the first page and then opens itself; later
 * changes come from the buttons through ActivateContent. Pages call back into it to start a search
 * and to reach the shared view and tabs.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Windows;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Menu.Play;

/// <summary>Where a fight is chosen. It opens by itself as soon as it is made.</summary>
public sealed class PlayMatchWindowController : MenuWindow
{
    public const string TemplateName = "Play Match Window Canvas";

    private const float BridgeSpeed = 5;

    private readonly Func<PlayContent>[] _contentBuilders;
    /// <summary>
    /// A null entry is a page not built yet. A built page stays here and is only hidden, so coming
    /// back to it does not build it again.
    /// </summary>
    private readonly PlayContent?[] _matchTypeContents;
    private PlayContent? _currentContent;
    private Routine? _bridgeMove;

    private PlayMatchWindowController(PlayWindowView view)
        : base(view, stacks: true)
    {
        View = view;
        ContentToTabs = new ContentToTabConnector(view.Tabs);
        // The order is shared: a button's index in the view picks the builder here, and OnCreated
        // casts a MatchType to the same index. A new kind has to take the same place in all three.
        _contentBuilders =
            [() => new PlayDuelContentController(this), () => new PlayGroupContentController(this), () => new PlayTournamentContentController(this)];
        _matchTypeContents = new PlayContent?[_contentBuilders.Length];

        foreach (var (index, button) in view.MatchTypeButtons.Index())
            button.Clicked += () => ActivateContent(index, firstTime: false);
        view.Info.Clicked += () => _currentContent?.ShowInfo();
        view.CloseButton.Clicked += Close;
    }

    public PlayWindowView View { get; }

    public ContentToTabConnector ContentToTabs { get; }

    protected override Node? CloseButton => View.CloseButton;

    public static Node Build()
    {
        var view = new PlayWindowView();
        return Ui.Layer(view).With(new PlayMatchWindowController(view));
    }

    public void StartMatchSearch(MatchType matchType) =>
        Stage.Current.Find<SearchMatchController>()?.StartOpponentSearching(matchType, started =>
        {
            // The answer may come after the window has gone, hence the second check. If the search
            // did not start, the window stays open for another try.
            if (started && !IsDestroyed)
                Close();
        });

    /// <param name="index">The number of a <see cref="MatchType"/>.</param>
    /// <param name="firstTime">Puts the bridge in its place at once.</param>
    public void ActivateContent(int index, bool firstTime)
    {
        // A kind of fight that the player has not chosen yet is not built.
        var content = _matchTypeContents[index] ??= View.Contents.Add(_contentBuilders[index]());
        if (content == _currentContent)
            return;

        _currentContent?.Active = false;
        _currentContent = content;
        content.Active = true;
        foreach (var (i, button) in View.MatchTypeButtons.Index())
            button.ShowActive(i == index);
        MoveBridge(View.MatchTypeButtons[index].Y, content.ContentColor.HolderColor, atOnce: firstTime);
    }

    protected override void OnCreated()
    {
        var daily = GameController.Instance.DailyFightComponent;
        ActivateContent((int)(daily.ReturningFromDaily ? MatchType.Daily : MatchType.Duel), firstTime: true);
        // The flag is used up here, so the next opening starts with duels unless it is set again.
        daily.ReturningFromDaily = false;
        Open();
    }

    private void MoveBridge(float y, Color color, bool atOnce)
    {
        // The move starts from where the bridge is now, so a press during a move causes no jump.
        // With buttons at 250, 0 and -250, a move from the first to the second that is stopped
        // halfway leaves the bridge at 125, and the next one runs from there to -250.
        var (startY, startColor) = (View.Bridge.Y, View.Bridge.Color);
        _bridgeMove?.Stop();
        if (atOnce)
            Show(1);
        else
            _bridgeMove = Tween(BridgeSpeed, Show);

        void Show(float t)
        {
            View.Bridge.Y = float.Lerp(startY, y, t);
            View.Bridge.Color = View.ContentsHolder.Color = Color.Lerp(startColor, color, t);
        }
    }
}
