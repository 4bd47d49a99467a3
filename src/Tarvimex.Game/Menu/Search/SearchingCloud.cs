using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Search;

/// <summary>Stands on screen while a search runs, and counts its seconds.</summary>
public sealed class SearchingCloud : PressButton
{
    private readonly SearchComponent _search = GameController.Instance.SearchComponent;
    private readonly Label _searchingText = Ui.Label(size: 30).Sized(310, 42).At(20, 14);
    private readonly Label _timer = Ui.Label(size: 48).Colored(Theme.Dusk).Sized(220, 56).At(20, -36);
    private readonly Image _lens = Ui.Icon("searchLens", 72);
    private int _count;

    public SearchingCloud(bool cancellable)
    {
        Face.Containing(new Image(Art.Get("searchCloud")).Stretched(), new Node(_lens).At(-196, -22), _searchingText, _timer);
        if (cancellable)
            Face.Add(Ui.Pill(Theme.Red).Sized(56).At(206, -22).Containing(Ui.Icon("close", 34)));
        (BlocksInput, GreysWhenDisabled) = (cancellable, false);
        this.Named("searchingCloud").Sized(520, 180).Hidden();
    }

    public string GetTimerValue() => $"{_count / 60:00}:{_count % 60:00}";

    public void SetSearchingText(string key) => _searchingText.Localized(key);

    protected override void OnShown() => StartRoutine(CountSeconds());

    protected override void OnHidden()
    {
        base.OnHidden();
        _search.SilentCounter = _count;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var (sin, cos) = MathF.SinCos(Time.Now * 4);
        _lens.Position = new Vector2(cos, sin) * 8;
    }

    private IEnumerator<Wait> CountSeconds()
    {
        for (_count = _search.SilentCounter; ; _count++)
        {
            _timer.Text = GetTimerValue();
            yield return Wait.Seconds(1);
        }
    }
}
