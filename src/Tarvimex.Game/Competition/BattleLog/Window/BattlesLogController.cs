using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>The player's past fights. Any number of them can be open, each with its questions under it.</summary>
public sealed class BattlesLogController : MenuWindow
{
    public const string TemplateName = "Battles Window";

    private const float MovingSpeed = 3.2f;

    private readonly ScrollView _scroll = Ui.Scroll();
    private readonly Node _blockingContentPanel = new Node { CatchesInput = true }.Stretched().Hidden();
    private readonly LoadingIndicator _loadingIndicator = new();
    private readonly Node _empty;
    private readonly List<BattleLogFight> _battleLogFights = [];
    private int _mySemaphore;

    private BattlesLogController(WindowFrame frame)
        : base(frame)
    {
        _empty = Ui.Layer(Ui.Icon("versus", 170).At(0, 90), Ui.Hint("battleLogIsEmpty").Stretched(200, 260, 200, 60)).Hidden();
        frame.Content.Containing(_scroll, _empty, _loadingIndicator, _blockingContentPanel);
    }

    public static Node Build()
    {
        var frame = Ui.Window("battleLog", 1500, 880);
        return Ui.Layer(frame).With(new BattlesLogController(frame));
    }

    /// <summary>The rows after that one move up by <paramref name="contentSize"/>, or down if it is negative.</summary>
    public void ShiftBattleLogFights(int reasonIndex, float contentSize)
    {
        _scroll.Content.Height -= contentSize;
        foreach (var fight in _battleLogFights.Skip(reasonIndex + 1))
            fight.ShiftFightBy(contentSize);
    }

    /// <summary>Every movement in the list. Each starts from where things stand, so taps wait until all have ended.</summary>
    public void Slide(float from, float to, Action<float> apply, Action? done = null)
    {
        StartMovingThings();
        Tween(MovingSpeed, t => apply(float.Lerp(from, to, t)), () =>
        {
            done?.Invoke();
            StopMovingThings();
        });
    }

    /// <summary>Scrolls on as far as it takes to show the row's lower edge.</summary>
    public void KeepInView(Node row)
    {
        var edge = _scroll.Viewport.WorldToLocal(row.WorldRect.Min).Y;
        _scroll.Offset += Math.Max(0, _scroll.Viewport.Rect.Min.Y - edge);
    }

    protected override void OnStarted() => GetFightLogs();

    private void GetFightLogs()
    {
        _loadingIndicator.Show();
        ConnectionController.Instance.GetFightsHistory((result, error) =>
        {
            if (IsDestroyed)
                return;

            _loadingIndicator.Hide(useMinTimePlay: _loadingIndicator.IsSpinning);
            Reply.To("GetFightsHistory", SetFightLogs)(result, error);
        });
    }

    private void SetFightLogs(JsonNode? obj) =>
        SpawnFights(FightViewerBase.ParseMany(obj?["fights"].Array(), FightViewerDataType.Log));

    private void SpawnFights(FightViewerBase[] fightViewers)
    {
        _empty.Active = fightViewers.Length == 0;
        _scroll.Content.Height = BattleLogFight.RowHeight * fightViewers.Length;
        foreach (var (index, fightViewer) in fightViewers.Index())
            _battleLogFights.Add(_scroll.Content.Add(new BattleLogFight(this, index, fightViewer)));

        _battleLogFights.FirstOrDefault()?.FightClicked();
    }

    private void StartMovingThings() => _blockingContentPanel.Active = ++_mySemaphore > 0;

    private void StopMovingThings() => _blockingContentPanel.Active = --_mySemaphore > 0;
}
