using Tarvimex.Game.App;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>The player's way to the next level, and how far a pack would bring them.</summary>
public sealed class ShopExpBar : Shape
{
    private const float ExpSpeed = 3;

    private readonly ProgressBar _preview = new ProgressBar(Theme.Blue).Stretched();
    // The experience had, drawn over how far a pack would bring it.
    private readonly ProgressBar _progress = new ProgressBar(Theme.Gold).Stretched().Colored(Color.Clear).Set(bar => bar.LiesOver = true);
    private readonly Label _exp = Ui.Label().Colored(Color.White).Aligned(Anchor.Right).Sized(300, 50).At(Anchor.TopRight, -32, -16);
    private readonly Label _level = Ui.Label(size: 38).Colored(Color.White).Fitted();
    private Routine? _fill;
    private int _realExp;
    private int _nextLevelExp;
    private int _playerLevel;

    public ShopExpBar()
        : base(Theme.Ink, 30)
    {
        var book = Ui.Icon(GameController.Instance.MyPlayerContext.Reborn ? "bookReborn" : "book", 104).CenteredAt(Anchor.Left, 76);
        var caption = Ui.Row(12, Ui.Text("mainLevel", 38).Colored(Color.White).Fitted(), _level).Justified(0);
        var bars = new Node(_preview, _progress).Stretched(left: 146, top: 78, right: 28, bottom: 24);
        this.Sized(900, 136).Containing(book, caption.Sized(360, 52).At(Anchor.TopLeft, 148, -16), _exp, bars);
    }

    /// <summary>The experience shown, which may be a preview.</summary>
    public int CurrentExp { get; private set; }

    public void SetExp(int startValue, int endValue, int playerLevel)
    {
        _fill?.Stop();
        (_realExp, _nextLevelExp, _playerLevel) = (startValue, endValue, playerLevel);
        ShowNumbers(startValue, $"{playerLevel}", $"{startValue} / {endValue}");
        _progress.Value = _preview.Value = (float)startValue / endValue;
    }

    public void SetTempExp(int tempValue)
    {
        if (!IsShown)
            return;

        // Only the next level's threshold is known here, so a pack that passes it may bring more than one level.
        var gainsLevel = tempValue >= _nextLevelExp;
        if (gainsLevel)
        {
            ShowNumbers(tempValue, $"{_playerLevel + 1}+", $"+{tempValue - _realExp}");
            _level.PopIn();
        }
        else
        {
            ShowNumbers(tempValue, $"{_playerLevel}", $"{tempValue} / {_nextLevelExp}");
        }

        var (from, to) = (_preview.Value, Math.Min(1, (float)tempValue / _nextLevelExp));
        _fill?.Stop();
        _fill = Tween(ExpSpeed, t => _preview.Value = float.Lerp(from, to, t));
    }

    private void ShowNumbers(int exp, string level, string numbers) => (CurrentExp, _exp.Text, _level.Text) = (exp, numbers, level);
}
