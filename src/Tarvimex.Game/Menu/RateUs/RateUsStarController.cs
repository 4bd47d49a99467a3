namespace Tarvimex.Game.Menu.RateUs;

/// <summary>A row of stars, filled up to the one that was pressed last.</summary>
public sealed class RateUsStarController : Stack
{
    private const int Stars = 5;

    private readonly RateUsStarView[] _starViews;

    public RateUsStarController()
        : base(Axis.Horizontal, 20) =>
        _starViews = [.. Enumerable.Range(1, Stars).Select(number => Add(new RateUsStarView(number, StarClickedHandler)))];

    public event Action? SomeStarClicked;

    /// <summary>0 until a star is pressed.</summary>
    public int CurrentRate { get; private set; }

    private void StarClickedHandler(int starNumber)
    {
        foreach (var (index, star) in _starViews.Index())
            star.Filled = index < starNumber;
        CurrentRate = starNumber;
        SomeStarClicked?.Invoke();
    }
}
