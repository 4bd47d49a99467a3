namespace Tarvimex.Game.Progression.Clouds;

public enum CloudTypes
{
    Gems,
    Gold,
    Exp,

    /// <summary>A new level, which flies into the book.</summary>
    Book,
}

/// <summary>The picture of a reward among stars, with its amount.</summary>
public sealed class CloudView : Node
{
    private static readonly Color Yellow = new(0.99f, 0.86f, 0.08f);
    private static readonly Color Blue = new(0.08f, 0.86f, 0.99f);

    private readonly Label _bonus = Ui.Label(size: 96).Outlined().Fitted();
    private readonly Glow? _glow;

    public CloudView(CloudTypes type)
    {
        var isLevel = type == CloudTypes.Book;
        Add(Ui.Icon("starsBook", isLevel ? 400 : 500));
        if (type == CloudTypes.Gems)
            Add(Ui.Icon("gemsCloud", 500));
        if (type == CloudTypes.Exp)
            _glow = Add(new Glow("rewardGlow").Colored(Blue).Sized(500));

        Add(Ui.Icon(PictureOf(type), isLevel ? 300 : 225));
        Add(_bonus.Colored(type == CloudTypes.Exp ? Blue : Yellow).At(0, isLevel ? 40 : -100));

        // One reward drawn in layers: the stars, a glow, its picture and the amount written across it.
        foreach (var layer in Children)
            layer.LiesOver = true;
    }

    public void ShowAmount(int amount) => _bonus.Text = amount.ToString();

    protected override void OnShown() => _glow?.Play();

    private static string PictureOf(CloudTypes type) => type switch
    {
        CloudTypes.Gems => "gemGlow",
        CloudTypes.Gold => "goldGlow",
        CloudTypes.Exp => "expStar",
        _ => "levelUp",
    };
}
