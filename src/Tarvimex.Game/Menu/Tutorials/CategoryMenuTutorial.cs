using Tarvimex.Game.App;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The tutor's welcome, shown in place of the category menu until the player taps or has had time to read it.</summary>
public sealed class CategoryMenuTutorial : Button
{
    private const float AlphaSpeed = 3.5f;
    private const float GotItTime = 20;

    private readonly Node _menu;
    private readonly Sapion _sapion;

    public CategoryMenuTutorial(Node menu, Sapion sapion)
    {
        (_menu, _sapion) = (menu, sapion);
        var tail = Ui.Panel(Theme.Paper, 10).Sized(70).CenteredAt(Anchor.Left, 6, -20).Set(shape => shape.Rotation = 45);
        // Its foot is the menu's, which it stands in for, and its top keeps to the screen's as the menu's does on a wide one, so
        // that on a squarer screen, where the backdrop is enlarged, it still hides the observatory behind it.
        var speech = Ui.Card().Spanning(Anchor.Center, Anchor.Top, Anchor.Top).Sized(860, 236).At(330, -95).Containing(
            tail,
            Ui.Text("categoryIntroductionTitle", Theme.TitleFont).AlongTop(80, below: 36, sides: 56),
            Ui.Paragraph(size: 36).Localized("categoryIntroduction").Stretched(56, 126, 56, 156),
            Ui.Button("gotIt", Theme.Green).At(Anchor.Bottom, 0, 46).OnClick(GotIt));
        this.Stretched().Hidden().Containing(speech).OnClick(GotIt);
    }

    public void BeginTutorial()
    {
        (_menu.Opacity, Active, Interactable) = (0, true, true);
        _sapion.SetSapion(parts: null, Character.Orsel);
        _sapion.SetOrselLeftHandUp();
        Tween(AlphaSpeed, t => Opacity = t);
        After(GotItTime, GotIt);
    }

    public void GotIt()
    {
        StopAllRoutines();
        Interactable = false;
        StartRoutine(GiveWayToMenu());
    }

    private IEnumerator<Wait> GiveWayToMenu()
    {
        yield return Wait.Tween(AlphaSpeed, t => Opacity = 1 - t);
        yield return Wait.Tween(AlphaSpeed, t => _menu.Opacity = t);
        Active = false;
    }
}
