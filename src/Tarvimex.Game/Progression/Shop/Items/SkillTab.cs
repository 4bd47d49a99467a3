/*
 * Draws one skill's tab. The constructor settles what stays fixed, the name, the icon and the
 * lock, while Arrange derives colours and sizes from the selection and the pointer.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>Picks the skill whose items are shown. A skill that is not explored yet is locked.</summary>
public sealed class SkillTab : PressButton
{
    private readonly Shape _plate = Ui.Panel(Color.Clear).Stretched();
    private readonly Label _caption;
    private readonly Image _icon;

    public SkillTab(int skill, bool isUpgraded, bool isExplored)
    {
        // An unknown skill gives null, which becomes an empty caption.
        var name = SkillsInfo.GetSkillById(skill)?.Localizations.Name.Locale[LocalizationManager.Instance.CurrentLang];
        _caption = Ui.Label(name ?? "").Aligned(Anchor.Left).Stretched(left: 92, right: 8);
        _icon = new Image(isExplored ? SkillsIconsData.Icon(skill, isUpgraded) : Art.Get("padlock")).CenteredAt(Anchor.Left, 48);
        Face.Containing(_plate, _icon, _caption);
        (Interactable, Face.Opacity) = (isExplored, isExplored ? 1 : 0.5f);
        this.AlongTop(96, sides: 14);
    }

    /// <summary>
    /// Only stored here: the looks follow when Arrange next runs.
    /// </summary>
    public bool IsSelected { get; set; }

    protected override void Arrange()
    {
        base.Arrange();
        // Selection is tested before hovering, so a selected tab keeps its colour under the
        // pointer, and an unselected locked tab stays clear.
        _plate.Color = IsSelected ? Theme.Paper : IsHovered && IsInteractable ? Theme.Dusk : Color.Clear;
        (_caption.Color, _caption.FontSize) = IsSelected ? (Theme.Ink, 33) : (Color.White, 30);
        _icon.Size = new Vector2(IsSelected ? 72 : 60);
    }
}
