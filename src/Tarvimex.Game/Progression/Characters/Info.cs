using Tarvimex.Game.App;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>A character's name, categories and story, to stand on paper or sand. It fills its parent.</summary>
public sealed class Info : Node
{
    private readonly Label _name = Ui.Label(size: Theme.HeadingFont).AlongTop(56);
    private readonly Label _categories = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted).AlongTop(40, below: 56);
    private readonly Stack _paragraphs = Ui.Column(18).Fitted();
    private readonly ScrollView _scroll;

    public Info()
    {
        _scroll = Ui.Scroll(_paragraphs).Stretched(top: 112);
        this.Stretched().Containing(_name, _categories, _scroll);
    }

    /// <summary>The names of the character's own categories; empty for a premium character.</summary>
    public static string CategoriesOf(int charIndex) =>
        string.Join(" - ", CategoriesInfo.GetCategoriesByCharacter(charIndex).Select(category => Texts.Get(category.StringValue())));

    public void SetCharacterInfo(int charIndex)
    {
        _name.Text = Texts.Get($"characterName{charIndex}");
        _categories.Text = CategoriesOf(charIndex);
        _scroll.Offset = 0;
        _paragraphs.DestroyChildren();
        foreach (var paragraph in Texts.Get($"characterDescription{charIndex}").Split('~'))
        {
            if (_paragraphs.Children.Count > 0)
                _paragraphs.Add(Ui.Pill(Theme.Straw).Named("divider").Sized(160, 6));
            _paragraphs.Add(Ui.Paragraph(paragraph, 30).Flowing().AlongTop(0));
        }
    }
}
