namespace Tarvimex.Game.Look;

/// <summary>The red mark that says something is waiting, on the corner of what it marks. It starts hidden.</summary>
public sealed class Badge : Shape
{
    private const float Diameter = 50;

    public Badge()
        : base(Theme.Red, Round)
    {
        (BorderWidth, Size, Active, LiesOver) = (4, new Vector2(Diameter), false, true);
        Add(Label);
    }

    // Above the smallest size, as the main scene's columns shrink a little in the flattest windows.
    public Label Label { get; } = Ui.Label(size: Theme.SmallFont).Colored(Color.White).Fitted();

    /// <summary>Shows the number, or hides the badge when there is nothing to count.</summary>
    public void SetCount(int count) => (Label.Text, Active) = (count > 99 ? "99+" : count.ToString(), count > 0);

    public void Show(string mark = "!") => (Label.Text, Active) = (mark, true);

    protected override void Arrange() => Width = Math.Max(Diameter, Label.Width + 26);
}
