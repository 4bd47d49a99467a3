namespace Tarvimex.Engine;

/// <summary>Typed text on one line or several, with a caret, a selection and the clipboard.</summary>
public class InputField : Node
{
    // Far more than anything the game asks for, and little enough to lay out in a frame.
    private const int HardLimit = 4000;

    private readonly TextEditor _editor = new();
    private readonly EditedText _shown;
    private float _blinkStart;

    public InputField()
    {
        _shown = new EditedText(_editor);
        Placeholder = new Label { Alignment = Anchor.Left, Ellipsis = true }.Stretched();
        TextArea = Add(new Node(Placeholder, _shown) { Clips = true }.Stretched());
        Events.Pressed += PlaceCaret;
        Events.Dragged += e => MoveCaret(_shown.PlaceAt(e.Position), select: true);
    }

    /// <summary>The player changed the text. Setting <see cref="Text"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>The player typed or pasted more than <see cref="CharacterLimit"/> lets in; what fitted was kept.</summary>
    public event Action? Overflowed;

    /// <summary>The part of the rectangle that the text is kept inside.</summary>
    public Node TextArea { get; }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>The typed text's label, for its font and colour.</summary>
    public Label TextLabel => _shown;

    public string Text
    {
        get => _editor.Text;
        set
        {
            _editor.Reset(value);
            ShowText();
        }
    }

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The most characters that it holds, with or without a limit of its own.</summary>
    public int Longest => CharacterLimit > 0 ? CharacterLimit : HardLimit;

    public bool DigitsOnly { get; set; }

    /// <summary>Wraps the text, and lets Enter start a new line.</summary>
    public bool Multiline
    {
        get => _shown.Wrap;
        set => (_shown.Wrap, Placeholder.Wrap, Placeholder.Alignment) = (value, value, value ? Anchor.TopLeft : Anchor.Left);
    }

    public bool IsFocused => Input.Current.Focused == this;

    public void Focus()
    {
        if (IsFocused || !IsShown || !IsInteractable)
            return;

        Input.Current.Focused?.Blur();
        Input.Current.Focused = this;
        _blinkStart = Time.Now;
        FocusChanged?.Invoke(true);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        Input.Current.Focused = null;
        FocusChanged?.Invoke(false);
    }

    protected override void OnHidden() => Blur();

    protected override void OnFrame()
    {
        if (!IsInteractable)
            Blur();
        _shown.ShowsSelection = IsFocused;
        _shown.ShowsCaret = IsFocused && (Time.Now - _blinkStart) % 1 < 0.6f;
    }

    internal void Insert(string text)
    {
        var lines = text.ReplaceLineEndings(Multiline ? "\n" : " ");
        var allowed = string.Concat(lines.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : c == '\n' || !char.IsControl(c)));
        if (allowed.Length == 0)
            return;

        var fitted = true;
        Edit(() => fitted = _editor.Insert(allowed, Longest));
        if (!fitted)
            Overflowed?.Invoke();
    }

    internal void Press(Key key, bool shift)
    {
        var device = Application.Current.Platform.Device;
        switch (key)
        {
            case Key.Escape:
                Blur();
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter:
                Submitted?.Invoke(Text);
                break;
            case Key.Backspace or Key.Delete:
                Edit(() => _editor.EraseTowards(key == Key.Delete ? _editor.Next : _editor.Previous));
                break;
            case Key.SelectAll:
                _editor.SelectAll();
                break;
            case Key.Copy or Key.Cut when _editor.Selection.Length > 0:
                device.Clipboard = _editor.Selection;
                if (key == Key.Cut)
                    Edit(() => _editor.Insert(""));
                break;
            case Key.Paste:
                Insert(device.Clipboard);
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                MoveCaret(Destination(key, collapses: !shift && _editor.Selection.Length > 0), shift);
                break;
        }
    }

    private int Destination(Key key, bool collapses) => key switch
    {
        Key.Left => collapses ? _editor.SelectionStart : _editor.Previous,
        Key.Right => collapses ? _editor.SelectionEnd : _editor.Next,
        Key.Up => _shown.PlaceLinesBelowCaret(-1),
        Key.Down => _shown.PlaceLinesBelowCaret(1),
        Key.Home => _shown.CaretLine.Start,
        _ => _shown.CaretLine.End,
    };

    private void PlaceCaret(PointerEvent e)
    {
        Focus();
        MoveCaret(_shown.PlaceAt(e.Position), select: false);
        if (e.TapCount > 1)
            _editor.SelectAll();
    }

    private void MoveCaret(int place, bool select)
    {
        _editor.MoveTo(place, select);
        _blinkStart = Time.Now;
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        _blinkStart = Time.Now;
        ShowText();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void ShowText() => (_shown.Text, Placeholder.Active) = (Text, Text.Length == 0);
}
