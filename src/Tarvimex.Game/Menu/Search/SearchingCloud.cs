using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Search;

/// <summary>Stands on screen while a search runs, and counts its seconds.</summary>
public sealed class SearchingCloud : PressButton
{
    public const float CloudHeight = 180;

    // From the cloud's sides to the lens's and the cross's middles, and the room beside each that the caption keeps clear of.
    private const float LensInset = 64;
    private const float CrossInset = 54;
    private const float BesideLens = 56;
    private const float BesideCross = 36;

    // How high the caption and the row of the lens, the timer and the cross stand, in a wide cloud and in a narrow one.
    private const float WideCaptionY = 14;
    private const float WideRowY = -22;
    private const float NarrowCaptionY = 34;
    private const float NarrowRowY = -32;
    private const float TimerY = -36;

    // In a narrow cloud the caption spans it above the rest, clear of where its outline curves in at the corners.
    private const float NarrowCaptionSides = 36;

    private readonly SearchComponent _search = GameController.Instance.SearchComponent;
    private readonly Label _searchingText = Ui.Label(size: 30).Sized(310, 42);
    private readonly Label _timer = Ui.Label(size: 48).Colored(Theme.Dusk).Sized(220, 56);
    private readonly Image _lens = Ui.Icon("searchLens", 72);
    private readonly Node _lensPlace;
    private readonly Node? _cross;
    private int _count;

    public SearchingCloud(bool cancellable)
    {
        _lensPlace = new Node(_lens);
        Face.Containing(new Image(Art.Get("searchCloud")).Stretched(), _lensPlace, _searchingText, _timer);
        if (cancellable)
            _cross = Face.Add(Ui.Pill(Theme.Red).Sized(56).Containing(Ui.Icon("close", 34)));
        (BlocksInput, GreysWhenDisabled) = (cancellable, false);
        this.Named("searchingCloud").Sized(520, CloudHeight).Hidden();
    }

    public string GetTimerValue() => $"{_count / 60:00}:{_count % 60:00}";

    public void SetSearchingText(string key) => _searchingText.Localized(key);

    // The lens stands on the left and the cross on the right, with the caption over the timer between them. A cloud too
    // narrow for the caption there, even at its smallest, as one in the place of a narrow play button, spans the caption
    // across its top and keeps the lens, the timer and the cross in a row below it.
    protected override void Arrange()
    {
        base.Arrange();
        var half = Width / 2;
        var (left, right) = (-half + LensInset + BesideLens, half - CrossInset - BesideCross);
        PlaceCaption(left, right, WideCaptionY);
        var wide = !_searchingText.Overflows;
        if (!wide)
            PlaceCaption(-half + NarrowCaptionSides, half - NarrowCaptionSides, NarrowCaptionY);

        var row = wide ? WideRowY : NarrowRowY;
        _lensPlace.Position = new Vector2(-half + LensInset, row);
        _cross?.Position = new Vector2(half - CrossInset, row);
        _timer.Position = new Vector2((left + right) / 2, TimerY);
        _timer.Width = Math.Min(220, right - left);
    }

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

    private void PlaceCaption(float left, float right, float y)
    {
        _searchingText.Width = right - left;
        _searchingText.Position = new Vector2((left + right) / 2, y);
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
