using System.Globalization;

namespace Tarvimex.Engine;

/// <summary>A text with a caret and a selection, and the edits on them. Places are indexes between UTF-16 units.</summary>
internal sealed class TextEditor
{
    private int _selectionAnchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _selectionAnchor);

    public int SelectionEnd => Math.Max(Caret, _selectionAnchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int Previous => StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();

    public void Reset(string text) => (Text, Caret, _selectionAnchor) = (text, text.Length, text.Length);

    public void MoveTo(int place, bool select = false)
    {
        Caret = Math.Clamp(place, 0, Text.Length);
        if (!select)
            _selectionAnchor = Caret;
    }

    public void SelectAll() => (_selectionAnchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for. False if some was left out.</summary>
    public bool Insert(string text, int limit = int.MaxValue)
    {
        var room = Math.Max(0, limit - (Text.Length - Selection.Length));
        var fits = text.Length <= room;
        if (!fits)
            text = text[..(room > 0 && char.IsHighSurrogate(text[room - 1]) ? room - 1 : room)];

        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
        return fits;
    }

    /// <summary>Erases the selection, or with none what lies between the caret and <paramref name="place"/>.</summary>
    public void EraseTowards(int place)
    {
        if (Selection.Length == 0)
            MoveTo(place, select: true);
        Insert("");
    }
}
