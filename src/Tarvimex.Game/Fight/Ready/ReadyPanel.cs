using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Fight;

/// <summary>Both parties, who of them is ready, and the button that says so. Its dialog is hidden until <see cref="Show"/>.</summary>
public sealed class ReadyPanel : Node
{
    private const float Rim = 14;
    private const float DialogHeight = Rematch.GroupFightCardHeight;
    private const float ButtonHeight = 112;

    // Before the fight the button stands on the card, under the rows, so that the card's paper is its ground rather than the
    // scene that the veil dims; at a fight's end the card loses that band and the button stands beside the way home.
    private const float CheckHeight = DialogHeight + ButtonHeight + Rim;
    private const float TitleAbove = 110;
    private const float ScaleBeforeFight = 1.25f;
    private const float RefusalCountdownSeconds = 5;
    private const float ReturnHomeSeconds = 6;
    private const int RefusalBlinks = 3;

    private readonly Shape _backPanel = new Shape(Theme.Veil) { CatchesInput = true }.Stretched();
    private readonly Label _title = Ui.Text("teamsAreFound", 64).Outlined().AlongTop(90, below: -TitleAbove);
    private readonly ActionButton _readyButton = Ui.Button("imReady", Theme.Green).Sized(440, ButtonHeight);
    private readonly Shape _dialog = Ui.Card().Hidden();
    private readonly Node _frame = new() { Scale = new Vector2(ScaleBeforeFight) };
    private readonly ReadyTeamRow _team1;
    private readonly ReadyTeamRow _team2;
    private bool _isClosing;
    private bool _isResult;

    public ReadyPanel(ReadyParties parties)
    {
        const float RowHeight = ReadyTeamRow.RowHeight;
        _team1 = new ReadyTeamRow(parties.Team1, "yourTeam", OurColors.Yellow).AlongTop(RowHeight, Rim, Rim);
        const float Team2Top = DialogHeight - Theme.Lip - Rim - RowHeight;
        _team2 = new ReadyTeamRow(parties.Team2, "otherTeam", OurColors.Blue).AlongTop(RowHeight, Team2Top, Rim);
        // Nearer the row above, which has nothing that reaches down, than the one below, whose leader's crown reaches up.
        var bar = new ProgressBar(Theme.Dusk).Colored(Theme.Sand).AlongTop(18, Rim + RowHeight + 4, sides: 2 * Rim);
        var width = ReadyTeamRow.WidthFor(Math.Max(parties.Team1.Members.Length, parties.Team2.Members.Length));
        _dialog.Sized(width + (2 * Rim), CheckHeight).Containing(_title, _team1, bar, _team2);
        _readyButton.OnClick(parties.ReadyClicked).Label.FontSize = Theme.HeadingFont;

        // Shown with the card; the title over the card and the card itself stand in the middle of the screen together.
        _readyButton.CenteredAt(Anchor.Center, 0, Theme.Lip + Rim + (ButtonHeight / 2) - (CheckHeight / 2)).Active = false;
        _frame.Y = -ScaleBeforeFight * TitleAbove / 2;
        this.Stretched().Containing(_backPanel, _frame.Containing(_dialog, _readyButton));

        Attach(new ReadyPanelTimer(bar)).SetTimer(parties.Deadline, parties.TimerExpired);
        if (parties.Team1.Members.Any(member => member.ReadyStatus != PartyMemberReadyStatus.Neutral && member.Id == MyId))
            DeactivateReadyButton();
    }

    private static string MyId => GameController.Instance.MyPlayerContext.PlayerId;

    public void Show()
    {
        if (_isClosing || _dialog.Active)
            return;

        _dialog.PopIn();
        _readyButton.PopIn();
    }

    /// <summary>Makes it a part of the fight's result, with its button beside that panel's way home.</summary>
    public void TurnBackPanelOff()
    {
        _backPanel.Active = _title.Active = false;
        (_isResult, _frame.Scale, _dialog.Height) = (true, Vector2.One, DialogHeight);
        _readyButton.Size = Rematch.GroupFightButtonSize;
        _readyButton.Label.Localized("revanche");
        Arrange();
    }

    public void DeactivateReadyButton() => _readyButton.Interactable = false;

    public void SetScore(int left, int right)
    {
        _team1.SetScore(left);
        _team2.SetScore(right);
    }

    public void SetMemberReadyStatus(string playerId, PartyMemberReadyStatus status)
    {
        if ((_team2.ItemOf(playerId) ?? _team1.ItemOf(playerId)) is not { } item)
            return;

        item.SetReadyStatus(status);
        var refused = status == PartyMemberReadyStatus.NotReady;
        if (refused || playerId == MyId)
            DeactivateReadyButton();
        if (!refused || SceneLoader.CurrentScene != KVScene.Fight || Stage.Current.Find<FightSceneController>() is not { } fightScene)
            return;

        fightScene.SetCountdown(RefusalCountdownSeconds);
        item.Blink(RefusalBlinks);
        After(ReturnHomeSeconds, ReturnHome);
    }

    public void Destroy(float delay)
    {
        _isClosing = true;
        StopAllRoutines();
        After(delay, () =>
        {
            _readyButton.PopOut(null);
            _dialog.PopOut(Destroy);
        });
    }

    protected override void Arrange()
    {
        if (!_isResult)
            return;

        var (card, buttons) = Rematch.GroupFightColumn();
        _frame.Y = card;
        _readyButton.CenteredAt(Anchor.Center, -Rematch.GroupFightHomePos.X, buttons - card);
    }

    private static void ReturnHome() => GameController.Instance.FightComponent.GoBack();
}
