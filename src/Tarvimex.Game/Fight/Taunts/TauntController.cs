using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The menu of things to say to the other side. It slides in above its button, on a panel of its own that hides the scene
/// behind and between its rows, and any click sends it away again.
/// </summary>
public sealed class TauntController : Node
{
    private const int MaxTauntsCount = 5;

    // The menu's foot stands clear above its button; its panel shows as a rim around the rows.
    private const float MenuBottom = 148;
    private const float Rim = 12;
    private const float MenuWidth = TauntView.RowWidth + (2 * Rim);
    private const float HiddenX = -MenuWidth - 20;
    private const float MoveSpeed = 6;

    private readonly FlyingTauntController _flyingTauntController;
    private readonly TauntView[] _tauntViews;
    private readonly Shape _menu;
    private int _currentTauntsCount;
    private bool _isOpen;
    private bool _tauntsShown;

    public TauntController(FlyingTauntController flyingTauntController)
    {
        _flyingTauntController = flyingTauntController;
        _tauntViews = [.. Enumerable.Range(0, MaxTauntsCount).Select(_ => new TauntView())];
        foreach (var row in _tauntViews)
            row.Clicked += () => TauntClicked(row);

        // A press between the rows stops on the panel rather than reach the scene behind.
        _menu = new Shape(Theme.Night, Theme.LargeRadius) { CatchesInput = true, Interactable = false }
            .Sized(MenuWidth, 0).At(Anchor.BottomLeft, HiddenX, MenuBottom).Hidden().Containing(_tauntViews);

        this.Stretched().Add(_menu);
    }

    private static int MyCharacter => (int)GameController.Instance.MyPlayerContext.SapionIndex;

    /// <summary>The list ends before the first taunt that the player's character has no words for.</summary>
    public void SetTaunts(IReadOnlyList<Taunt> tauntPack)
    {
        var offered = tauntPack.Take(MaxTauntsCount)
            .Select(taunt => (Taunt: taunt, Text: FlyingTauntController.TextOf(taunt.Key, MyCharacter)))
            .TakeWhile(entry => entry.Text is not null)
            .ToList();

        (_currentTauntsCount, _isOpen, _tauntsShown) = (offered.Count, false, false);
        _menu.StopAllRoutines();
        (_menu.X, _menu.Interactable, _menu.Active) = (HiddenX, false, offered.Count > 0);
        _menu.Height = (TauntView.RowHeight * offered.Count) + (2 * Rim) - TauntView.Gap;
        Array.ForEach(_tauntViews, row => row.Active = false);
        foreach (var (index, (taunt, text)) in offered.Index())
        {
            _tauntViews[index].Show(taunt, text!);
            _tauntViews[index].Position = new Vector2(Rim, Rim + (TauntView.RowHeight * (offered.Count - 1 - index)));
        }
    }

    public void ShowTaunts()
    {
        if (_isOpen || _currentTauntsCount == 0)
            return;

        _isOpen = true;
        Slide(Theme.Margin, takesInput: true, () => _tauntsShown = true);
    }

    public void HideTaunts(Action? callback = null)
    {
        if (!_isOpen)
        {
            callback?.Invoke();
            return;
        }

        _isOpen = _tauntsShown = false;
        Slide(HiddenX, takesInput: false, callback);
    }

    // The release that opened the list comes before it has arrived, and so leaves it open.
    protected override void OnFrame()
    {
        if (_tauntsShown && Input.Current.Pointer.WentUp)
            HideTaunts();
    }

    private void Slide(float target, bool takesInput, Action? arrived)
    {
        var start = _menu.X;
        _menu.Interactable = takesInput;
        _menu.StopAllRoutines();
        _menu.Tween(MoveSpeed, t => _menu.X = float.Lerp(start, target, t), arrived);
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
