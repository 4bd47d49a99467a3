using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

public partial class ScreenDriver
{
    /// <summary>How large a visible text is drawn, in canvas units: its smallest letter at the scale of everything above it.</summary>
    public static float DrawnSize(Label label)
    {
        var toWorld = label.LocalToWorld;
        return label.SmallestSize * new Vector2(toWorld.M21, toWorld.M22).Length();
    }

    private Dictionary<Label, float> DrawnSizes() => Visible<Label>().ToDictionary(label => label, DrawnSize);

    /// <param name="sizesBefore">A step earlier: a text that grows or shrinks is judged once it has settled.</param>
    private void CheckTextsReadable(Dictionary<Label, float> sizesBefore)
    {
        var tooSmall = Visible<Label>()
            .Where(label => label.Color.A > 0.01f && TextOf(label).Trim().Length > 0)
            .Select(label => (label, size: DrawnSize(label)))
            .Where(text => text.size > 0 && sizesBefore.GetValueOrDefault(text.label) == text.size)
            .Where(text => text.size < Theme.SmallestFont - 0.05f && !SmallText.IsAllowed(text.label))
            .ToList();
        if (tooSmall is [_, ..])
        {
            throw Failure("Text too small to read: " + string.Join("; ", tooSmall.Select(text =>
                $"\"{TextOf(text.label)}\" at {text.size:0.#} in {text.label.Parent?.GetType().Name}")));
        }
    }
}
