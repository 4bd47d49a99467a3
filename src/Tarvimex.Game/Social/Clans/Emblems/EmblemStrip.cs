namespace Tarvimex.Game.Social.Clans;

/// <summary>A scrolling line of the emblem editor's elements, one of which is chosen.</summary>
public sealed class EmblemStrip : ScrollView
{
    private const float Gap = 8;

    private readonly Axis _axis;
    private readonly ConstructibleClanEmblem[] _elements;

    /// <param name="name">Its elements bear this name, followed by their index.</param>
    public EmblemStrip(string name, Axis axis, float elementSize, IEnumerable<Node> contents)
        : base(axis, new Stack(axis, Gap).Padded(Gap).Fitted())
    {
        _axis = axis;
        _elements = [.. contents.Select((content, index) =>
            Content.Add(new ConstructibleClanEmblem(elementSize, content)).Named($"{name} {index}").OnClick(() => Choose(index)))];
    }

    public event Action<int>? Chosen;

    public static EmblemStrip OfColors(string name, Axis axis, float elementSize, IEnumerable<Color> colors) =>
        new(name, axis, elementSize, colors.Select(Swatch));

    /// <summary>Chooses an element and scrolls it into view; for an index that the strip lacks, the first.</summary>
    public void StartAt(int index)
    {
        index = index >= 0 && index < _elements.Length ? index : 0;
        Choose(index);
        ForceLayout();
        var along = (int)_axis;
        Offset = Math.Clamp(Math.Abs(_elements[index].Position[along]) - (Size[along] / 2), 0, MaxOffset);
    }

    private static Shape Swatch(Color color) => new(color, Shape.Round) { BorderWidth = 3, BorderColor = Theme.Ink.WithAlpha(0.15f) };

    private void Choose(int index)
    {
        for (var i = 0; i < _elements.Length; i++)
            _elements[i].IsChosen = i == index;
        Chosen?.Invoke(index);
    }
}
