using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.Game.Progression.Shop.Pages;

namespace Tarvimex.Game.Progression.Shop;

/// <summary>Holds the shop's pages and shows one at a time, under its title and its way back.</summary>
public sealed class ShopInputHandler : Node
{
    private readonly Label _title = Ui.Label(size: Theme.TitleFont).Outlined().Aligned(Anchor.Left);
    private readonly RoundButton _back = RoundButton.Back();
    private readonly RoundButton _exit = new RoundButton("shopHome", Theme.Dusk, 100).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
    private readonly ShopMenu _front;
    private readonly ShopGemsController _gems;
    private readonly ShopEnergyController _energy;
    private readonly ShopInventoryController _inventory;
    private Routine? _preparing;
    private int _preparations;

    public ShopInputHandler(ShopSceneController scene)
    {
        (_gems, _energy, _inventory) = (new(scene), new(scene), new(scene));
        OpenPage = _front = new ShopMenu(scene, this);
        _title.Sized(800, 100).At(Anchor.TopLeft, Theme.Margin + 128, -Theme.Margin);
        this.Stretched().Containing(_title, _back.OnClick(BackButton), _exit.OnClick(ExitShop), _front, _gems, _energy, _inventory);
        Open(_front);
    }

    public ShopPage OpenPage { get; private set; }

    private ShopPage[] Pages => [_front, _gems, _energy, _inventory];

    public void GemsMenu() => Open(_gems);

    public void EnergyMenu() => Open(_energy);

    public void InventoryMenu() => Open(_inventory);

    public void BackButton()
    {
        Open(_front);
        PrepareHiddenPages();
    }

    /// <summary>Gets the pages that are not open ready to open at once, in what frames leave of their time.</summary>
    public void PrepareHiddenPages()
    {
        _preparing?.Stop();
        _preparing = StartRoutine(Preparing());
    }

    /// <summary>By way of the front page, whose showing asks the server again for the slots and sales that the gems page shows.</summary>
    public void GoToGemsPage()
    {
        BackButton();
        GemsMenu();
    }

    // Under the curtain the frames are full with the scene's own pictures.
    private IEnumerator<Wait> Preparing()
    {
        while (!LevelChanger.Instance.IsUp)
            yield return Wait.NextFrame;

        Application.Current.State<FrameBudget>().Run(PagePreparations(++_preparations), this);
    }

    // A page builds much, so one a frame at most; a later preparation takes over from this one.
    private IEnumerable<WorkLeft> PagePreparations(int preparation)
    {
        foreach (var page in Pages)
        {
            if (preparation != _preparations)
                yield break;
            if (page == OpenPage)
                continue;

            page.Prepare();
            Stage.Current.Prepare(page);
            yield return WorkLeft.NextFrame;
        }
    }

    private static void ExitShop() => SceneLoader.LoadScene(KVScene.MainScene);

    private void Open(ShopPage page)
    {
        OpenPage.Active = false;
        OpenPage = page;
        page.Active = true;
        _title.Localized(page.TitleKey);
        (_exit.Active, _back.Active) = (page == _front, page != _front);
    }
}
