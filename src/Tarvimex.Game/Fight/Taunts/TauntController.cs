using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>The list of things to say to the other side. It slides in above its button, and any click sends it away again.</summary>
public sealed class TauntController : Node
{
    private const int MaxTauntsCount = 5;
    private const float LowestRowY = 156;

    private readonly FlyingTauntController _flyingTauntController;
    private readonly TauntView[] _tauntViews;
    private int _currentTauntsCount;
    private bool _isOpen;
    private bool _tauntsShown;

    public TauntController(FlyingTauntController flyingTauntController)
    {
        _flyingTauntController = flyingTauntController;
        _tauntViews = [.. Enumerable.Range(0, MaxTauntsCount).Select(_ => new TauntView())];
        foreach (var row in _tauntViews)
            row.Clicked += () => TauntClicked(row);
        this.Stretched().Containing(_tauntViews);
    }

    private static int MyCharacter => (int)GameController.Instance.MyPlayerContext.SapionIndex;

    private ArraySegment<TauntView> Rows => new(_tauntViews, 0, _currentTauntsCount);

    /// <summary>The list ends before the first taunt that the player's character has no words for.</summary>
    public void SetTaunts(IReadOnlyList<Taunt> tauntPack)
    {
        var offered = tauntPack.Take(MaxTauntsCount)
            .Select(taunt => (Taunt: taunt, Text: FlyingTauntController.TextOf(taunt.Key, MyCharacter)))
            .TakeWhile(entry => entry.Text is not null)
            .ToList();

        (_currentTauntsCount, _isOpen, _tauntsShown) = (offered.Count, false, false);
        Array.ForEach(_tauntViews, row => row.Active = false);
        foreach (var (index, (taunt, text)) in offered.Index())
        {
            _tauntViews[index].Show(taunt, text!);
            _tauntViews[index].Y = LowestRowY + (TauntView.RowHeight * (offered.Count - 1 - index));
        }
    }

    public void ShowTaunts()
    {
        if (_isOpen || _currentTauntsCount == 0)
            return;

        _isOpen = true;
        foreach (var row in Rows)
            row.SlideIn(() => _tauntsShown = true);
    }

    public void HideTaunts(Action? callback = null)
    {
        if (!_isOpen)
        {
            callback?.Invoke();
            return;
        }

        _isOpen = _tauntsShown = false;
        foreach (var row in Rows)
            row.SlideOut(row == _tauntViews[0] ? callback : null);
    }

    // The release that opened the list comes before it has arrived, and so leaves it open.
    protected override void OnFrame()
    {
        if (_tauntsShown && Input.Current.Pointer.WentUp)
            HideTaunts();
    }

    private void TauntClicked(TauntView row)
    {
        HideTaunts();
        if (row.LockedByBuying)
            QuickNotificationManager.Neutral("tauntPotionNeeded");
        else if (!row.LockedByLevel)
            Send(row.Key);
    }

    private void Send(string key) => FightServerConnectionController.Instance.SendTaunt(key, (_, error) =>
    {
        if (error is not null)
            Log.Error($"SendTaunt error: {error}");
        else
            _flyingTauntController.ShowFlyingTaunt(key, MyCharacter, PlayerInFight.LeftPlayer);
    });
}
