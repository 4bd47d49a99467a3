using Tarvimex.Game.App;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>One of the shop's four pages. It fills the screen and starts hidden.</summary>
public abstract class ShopPage : Node
{
    /// <summary>The room that a 16:9 screen leaves under the top bar; other shapes may give less.</summary>
    protected const float BodyWidth = 1580;
    protected const float BodyHeight = 760;

    protected ShopPage(ShopSceneController scene, string titleKey)
    {
        (Scene, TitleKey) = (scene, titleKey);
        Body.Attach(BodyFit);
        this.Stretched().Hidden().Containing(Body);
    }

    public string TitleKey { get; }

    protected static ShopData ShopData => GameController.Instance.ShopData;

    protected static MyPlayerContext Player => GameController.Instance.MyPlayerContext;

    protected ShopSceneController Scene { get; }

    protected Node Body { get; } = new();

    protected BodyFit BodyFit { get; } = new(new Vector2(BodyWidth, BodyHeight), -62);

    /// <summary>The server's slots and sales have arrived while this page is open.</summary>
    public virtual void ShopInfoArrived() { }

    /// <summary>Builds, while the page is hidden, what it would show on opening, so that it opens in a frame that builds little.</summary>
    public virtual void Prepare() { }
}
