using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>The map scene. Its controls lie along the bottom, where there is little but ocean to cover.</summary>
public sealed class MapRoundView : Node
{
    private const float ConfirmGap = 20;

    private readonly Shape _card;
    private readonly Node _backPanel;
    private readonly WindowFrame _quitWindow;

    public MapRoundView()
    {
        _card = Ui.Card().Sized(1020, 176).At(Anchor.Bottom, 0, Theme.Margin).Containing(QuestionText, Steps);
        _card.CatchesInput = Steps.CatchesInput = Spectators.CatchesInput = TimerHolder.Timer.CatchesInput = true;

        // Over the card's right end rather than on its edge, where it would cover the question's corner.
        var confirm = new Node(ConfirmButton).Sized(_card.Width, ConfirmButton.Height)
            .At(Anchor.Bottom, 0, Theme.Margin + _card.Height + ConfirmGap);
        UiGroup = Ui.Layer(_card, confirm, TimerHolder, Spectators, QuitButton);

        var question = Ui.Paragraph().Localized("mapQuitQuestion").Stretched(bottom: 110);
        _quitWindow = Ui.Window("capitulate", 820, 420, question, Ui.Row(24, ConfirmQuitButton, CancelQuitButton).AlongBottom(92));
        _quitWindow.CloseButton.Active = false;
        _backPanel = new Shape(Theme.Veil) { CatchesInput = true }.Stretched().Hidden().Containing(_quitWindow);

        this.Stretched().Containing(Map, PlayersInfoUiGroup, UiGroup, Map.Labels, _backPanel);
    }

    public MapPicture Map { get; } = new();

    public Node UiGroup { get; }

    /// <summary>Holds the team panels, which keep out of the way until there is a winner.</summary>
    public Node PlayersInfoUiGroup { get; } = new Node { Opacity = 0, BlocksInput = false }.Stretched();

    public Label QuestionText { get; } = Ui.Label(size: Theme.HeadingFont).Wrapped().Stretched(36, 34, 36, 20);

    public MapRoundCounterController Steps { get; } = new MapRoundCounterController().CenteredAt(Anchor.Top);

    public ActionButton ConfirmButton { get; } =
        Ui.Button("mapConfirm", Theme.Green).Sized(300, 92).At(Anchor.Right).Hidden();

    public MapTimerHolder TimerHolder { get; } = new();

    public FightWatchInfo Spectators { get; } = new FightWatchInfo().At(Anchor.BottomLeft, Theme.Margin + 10, 212);

    public RoundButton QuitButton { get; } =
        new RoundButton("whiteFlag", diameter: 104).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);

    public ActionButton ConfirmQuitButton { get; } = Ui.Button("yes", Theme.Red);

    public ActionButton CancelQuitButton { get; } = Ui.Button("no", Theme.Green);

    /// <summary>
    /// The part of the stage between the team panels and books along the top and the question with its tag along the bottom, in
    /// the stage's units.
    /// </summary>
    public Rect OpenStage
    {
        get
        {
            var stage = Stage.Current.CanvasSize / 2;
            var top = PlayersInfoUiGroup.Children.OfType<SidePanel>()
                .SelectMany(panel => new[] { panel.Progress.WorldRect.Min.Y, panel.Book.WorldRect.Min.Y })
                .DefaultIfEmpty(stage.Y).Min();
            var bottom = Math.Max(_card.WorldRect.Max.Y, Steps.IsShown ? Steps.WorldRect.Max.Y : float.MinValue);
            return Rect.Between(new Vector2(-stage.X, bottom), new Vector2(stage.X, Math.Max(top, bottom)));
        }
    }

    public SidePanel AddTeam(TeamData team, PlayerInFight side)
    {
        const float inset = Theme.Margin + PlayerProgress.PanelWidth + 12;
        var isLeft = side == PlayerInFight.LeftPlayer;
        var panel = PlayersInfoUiGroup.Add(new SidePanel(team, side));
        panel.Book.At(isLeft ? Anchor.TopLeft : Anchor.TopRight, isLeft ? inset : -inset, -Theme.Margin);
        panel.Progress.CatchesInput = true;
        return panel;
    }

    /// <summary>A spectator has nothing to give up. They leave by "STOP" or, since that slides away, by the flag's button.</summary>
    public void OfferToLeave(Action leave)
    {
        var stop = TimerHolder.Timer.Button;
        (stop.BlocksInput, stop.PlaysClick) = (true, true);
        (QuitButton.Icon.Sprite, QuitButton.Name) = (Art.Get("close"), "leave");
        stop.Clicked += leave;
        QuitButton.Clicked += leave;
    }

    /// <summary>Asks whether the player really means to give up.</summary>
    public void ShowBackPanel()
    {
        _backPanel.Active = true;
        _quitWindow.PopIn();
    }

    public void CancelQuit() => _backPanel.Active = false;
}
