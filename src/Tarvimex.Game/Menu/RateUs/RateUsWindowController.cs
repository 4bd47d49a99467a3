/*
 * Takes a rating of one to five stars and sends it one of two ways. Four or five are reported at
 * once and the store's page is opened; one to three are handed to the problem window, which
 * reports them itself when it closes. Leaving without sending reports 0.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.RateUs;

/// <summary>Asks for stars. Many lead to the store's page, and few to the question of what is wrong.</summary>
public sealed class RateUsWindowController(WindowFrame frame, RateUsStarController stars, Button send) : MenuWindow(frame, stacks: true)
{
    public const string TemplateName = "Rate Us Window";

    private const int HighestPoorRate = 3;

    private bool _isSent;

    public static Node Build()
    {
        var stars = new RateUsStarController().AlongTop(124, below: 132);
        var send = Ui.Button("rateSend", Theme.Green).At(Anchor.Bottom);
        var frame = Ui.Window("rateUs", 900, 580, Ui.Paragraph().Localized("rateUsText").AlongTop(104), stars, send);
        return Ui.Layer(frame).With(new RateUsWindowController(frame, stars, send));
    }

    protected override void OnCreated()
    {
        // Sending waits for the first star, so Send never sees a rating of 0.
        send.Interactable = false;
        send.Clicked += Send;
        stars.SomeStarClicked += () => send.Interactable = true;
    }

    protected override void OnClosing()
    {
        if (!_isSent)
            ConnectionController.Instance.ReviewShowed(0, null, null);
    }

    private void Send()
    {
        // Set before Close, as OnClosing would otherwise report a 0 on top of the chosen rating.
        _isSent = true;
        if (stars.CurrentRate > HighestPoorRate)
        {
            GameController.Instance.MyPlayerContext.ShowReview = 0;
            ConnectionController.Instance.ReviewShowed(stars.CurrentRate, null, null);
            WebPages.Open(GameController.Instance.StoreUrl);
        }
        else
        {
            MainSceneController.Current!.OpenWindow<RateProblemWindowController>(RateProblemWindowController.TemplateName)
                .Init(stars.CurrentRate);
        }

        Close();
    }
}
