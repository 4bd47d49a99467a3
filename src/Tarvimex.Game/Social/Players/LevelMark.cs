namespace Tarvimex.Game.Social.Players;

/// <summary>Another player's level beside their book, which tells whether they are reborn. It takes the width of its text.</summary>
public sealed class LevelMark : Stack
{
    private readonly Image _book = new();
    private readonly Label _level;
    private int _shown;
    private bool _compact;

    public LevelMark(float fontSize = Theme.SmallFont)
        : base(Axis.Horizontal, spacing: 6)
    {
        Add(_book.Sized(fontSize * 1.25f));
        _level = Add(Ui.Label(size: fontSize).Colored(Theme.Muted).Fitted());
        (FitsContent, Height) = (true, _book.Height);
    }

    /// <summary>The number alone beside the book, which tells what it is, for a row that needs the room.</summary>
    public bool Compact
    {
        get => _compact;
        set
        {
            _compact = value;
            _level.Text = value ? $"{_shown}" : Texts.Format("playerLevel", _shown);
        }
    }

    public void Show(int level, bool reborn)
    {
        _book.Sprite = Art.Get(reborn ? "bookReborn" : "book");
        _shown = level;
        Compact = false;
    }
}
