using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class DialogBoxTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-dialog-rules");
    private readonly List<string> _happened = [];

    private ScreenDriver Player => _screen.Driver;

    [Fact]
    public void TheCrossCannotCancelAChoiceAlreadyMade()
    {
        var dialog = Open();

        Player.Tap("Buy");
        Player.TapAt(dialog.Panel.CloseButton.WorldRect.Center);
        Player.WaitUntil(() => dialog.IsDestroyed);

        Assert.Equal(["bought"], _happened);
    }

    [Fact]
    public void ClosingAfterADelayIsSilentAndCountsAsClosed()
    {
        var dialog = Open();

        dialog.CloseAfterDelay(2);
        Player.Wait(2);
        Assert.False(dialog.IsDestroyed);
        Player.Wait(0.5);

        Assert.Equal(["closed"], _happened);
        Assert.Empty(Player.Sounds);
    }

    [Fact]
    public void ADialogThatGoesWithItsSceneRunsNothingAndNoneOpensWithoutACanvas()
    {
        Open();

        Player.Tap("Buy");
        Stage.Current.LoadScene("Bare");
        Player.Wait(1);

        Assert.Empty(_happened);
        Assert.Null(DialogBox.Create("Title", "Text"));
        Assert.Null(QuickNotificationManager.CreateQuickNotification("Text", Color.White));
    }

    public void Dispose() => _screen.Dispose();

    private DialogBox Open() =>
        DialogBox.Create("Title", "Text", new DialogBoxButton("Buy", () => _happened.Add("bought")), true, () => _happened.Add("closed"))!;
}
