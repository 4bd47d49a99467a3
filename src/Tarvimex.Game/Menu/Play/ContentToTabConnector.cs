namespace Tarvimex.Game.Menu.Play;

/// <summary>Gives each sub-panel of the shown content a tab, and shows one of them at a time.</summary>
public sealed class ContentToTabConnector(PlayContentTabsController tabsController)
{
    /// <param name="subcontentNames">Text keys; a lone name is a title that is shown as it stands.</param>
    public void Init(IReadOnlyList<Node> subcontents, IReadOnlyList<string> subcontentNames, Color backgroundColor)
    {
        tabsController.Init(subcontentNames, Show, backgroundColor);
        Show(0);

        void Show(int index)
        {
            foreach (var other in subcontents.Where(subcontent => subcontent != subcontents[index]))
                other.Active = false;
            subcontents[index].Active = true;
        }
    }
}
