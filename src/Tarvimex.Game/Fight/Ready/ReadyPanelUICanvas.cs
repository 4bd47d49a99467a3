/*
 * Carries the events of the ReadyComponent to the one ReadyPanel that this layer holds as its
 * child. It subscribes when it is created, catches up on a waiting check when it starts, and
 * unsubscribes when it is destroyed. Both kinds of check go through CreatePanel, which replaces
 * the old panel; the other handlers act on the panel that is there, or do nothing.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

/// <summary>The layer that shows the ready check in a scene.</summary>
public sealed class ReadyPanelUICanvas : Node
{
    private readonly ReadyComponent _readyComponent = GameController.Instance.FightComponent.ReadyComponent;

    public ReadyPanelUICanvas() => this.Stretched();

    /// <summary>
    /// The cast holds only as long as nothing but a ReadyPanel is added here as the first child.
    /// </summary>
    private ReadyPanel? Panel => Children.Count > 0 ? (ReadyPanel)Children[0] : null;

    /// <summary>Puts one over all the windows of the open scene, and under its dialogs.</summary>
    public static void AddToScene() => UICanvas.Find()?.Add(new ReadyPanelUICanvas()).SendToBack();

    protected override void OnCreated()
    {
        _readyComponent.OnGetReady += GetReadyHandler;
        _readyComponent.OnRematchGetReady += RematchGetReadyHandler;
        _readyComponent.OnSomePlayerReady += SomePlayerReadyHandler;
        _readyComponent.OnShowPanel += ShowPanelHandler;
        _readyComponent.OnRemovePanel += RemovePanelHandler;
    }

    protected override void OnStarted()
    {
        // A check may have been announced before this layer subscribed; the flag left in the
        // component makes up for the missed event.
        if (_readyComponent.ShowReadyParties)
            GetReadyHandler();
    }

    protected override void OnDestroyed()
    {
        _readyComponent.OnGetReady -= GetReadyHandler;
        _readyComponent.OnRematchGetReady -= RematchGetReadyHandler;
        _readyComponent.OnSomePlayerReady -= SomePlayerReadyHandler;
        _readyComponent.OnShowPanel -= ShowPanelHandler;
        _readyComponent.OnRemovePanel -= RemovePanelHandler;
    }

    private void GetReadyHandler() => CreatePanel().Show();

    private void RematchGetReadyHandler()
    {
        // The panel is hidden until Show, so score, layout and button are settled first. Without
        // ReadyPartiesIsVisible it stays hidden until OnShowPanel.
        var rematch = _readyComponent.RematchReadyParties;
        var panel = CreatePanel();
        panel.SetScore(rematch.Team1Score, rematch.Team2Score);
        panel.TurnBackPanelOff();
        if (!rematch.IsReadyAvailable)
            panel.DeactivateReadyButton();
        if (rematch.ReadyPartiesIsVisible)
            panel.Show();
    }

    private void SomePlayerReadyHandler(string playerId, PartyMemberReadyStatus status) =>
        Panel?.SetMemberReadyStatus(playerId, status);

    private void ShowPanelHandler() => Panel?.Show();

    private void RemovePanelHandler(float delay) => Panel?.Destroy(delay);

    // A check that fell through may still be on screen, and its running out must not take the new one away.
    private ReadyPanel CreatePanel()
    {
        // The component must have its parties set before it raises either event or the flag.
        var parties = _readyComponent.ReadyParties!;
        // Cleared here, so that a layer started later does not show the same check again.
        _readyComponent.ShowReadyParties = false;
        DestroyChildren();
        Analytics.Report("PartyFightReadyMenuCount", ("NumberOfPlayers", parties.Team1.Members.Length));
        return Add(new ReadyPanel(parties));
    }
}
