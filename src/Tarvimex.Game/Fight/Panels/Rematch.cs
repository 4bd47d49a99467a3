using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>The end of a fight: the score, the cups and streaks won or lost, and the choice between a rematch and home.</summary>
public sealed class Rematch : FadingPanel
{
    /// <summary>In a team fight the ready panel's button stands beside the home button, mirrored.</summary>
    internal static readonly Vector2 GroupFightHomePos = new(-190, -136);

    internal static readonly Vector2 GroupFightButtonSize = new(360, 84);

    /// <summary>Where a team fight's score card stands as laid out on a 16:9 screen, and how tall it is.</summary>
    internal const float GroupFightCardY = 102;

    internal const float GroupFightCardHeight = 372;

    // On a low screen the card hangs under the timer, the buttons under the card, and the strip shrinks under them.
    private const float UnderTimer = Theme.Margin + RoundTimer.Diameter + 8;
    private const float UnderCard = 10;

    private const float RematchY = 10;
    private const float StripGap = 12;
    private const int LargestTeamWithHomeButton = 3;

    private static readonly Vector2 HomePos = new(0, -120);
    private static readonly Vector2 HomeSize = new(520, 104);
    private static readonly Vector2 HoldersDemoPos = new(-170, 0);

    private readonly OpponentsInfo _opponentsInfo = new();
    private readonly Label _leftScoreText = ScoreText(OurColors.Yellow);
    private readonly Label _rightScoreText = ScoreText(OurColors.Blue.Lighter(0.25f));
    private readonly ActionButton _rematchButton = new ActionButton(Theme.Green).Sized(520, 116).At(0, RematchY);
    private readonly ActionButton _homeButton = new(Theme.Paper);
    private readonly Node _scoreHolder;
    private readonly Node _decisionHolder;
    private FightComponent _fight = null!;

    public Rematch()
    {
        var score = Ui.Row(16, _leftScoreText, Ui.Label(":", 96).Colored(Theme.Lilac).Fitted(), _rightScoreText).Stretched();
        _scoreHolder = Body.Add(Ui.Layer(Ui.Panel(Theme.Ink, Theme.LargeRadius).Sized(400, 160).At(0, 180).Containing(score)));
        _decisionHolder = Body.Add(Ui.Layer(_rematchButton.OnClick(Challenge), _homeButton.OnClick(GoHome)));
        _rematchButton.Label.FontSize = _homeButton.Label.FontSize = Theme.HeadingFont;
        Add(_opponentsInfo);
    }

    /// <summary>In the demo there is no home: the scene looks for the next opponent instead.</summary>
    public event Action? NewDemoGameChosen;

    private static bool IsDemo => GameController.Instance.DemoVersion;

    public void Init(FightComponent fightComponent, Action? openedCallback)
    {
        _fight = fightComponent;
        var (left, right) = (_fight.Team1, _fight.Team2);
        (_leftScoreText.Text, _rightScoreText.Text) = ($"{left.Wins}", $"{right.Wins}");
        (_scoreHolder.Active, Body.Opacity) = (!_fight.IsGroupFight(), 0);
        _scoreHolder.Position = _decisionHolder.Position = IsDemo ? HoldersDemoPos : Vector2.Zero;
        if (_fight.IsVictory())
            MusicManager.Instance.Won();
        else
            MusicManager.Instance.Lost();
        SetButtons();

        _opponentsInfo.SetFlags(left, right);
        _opponentsInfo.SetCups(left, left.GetStartCups(), right, right.GetStartCups());
        _opponentsInfo.SetAlpha(left.WinStreak, left.WinStreakAfterFight, right.WinStreak, right.WinStreakAfterFight);
        _opponentsInfo.ShowOpponentsInfo(() =>
        {
            AnimateResults(left, right);
            Fade(0, 1, openedCallback);
        });
    }

    public void Close(Action? closedCallback) => CloseWith(_opponentsInfo, closedCallback);

    /// <summary>The other side has asked for a rematch, or has left.</summary>
    public void RematchOffer(bool ready)
    {
        if (!ready)
        {
            _rematchButton.Active = false;
            QuickNotificationManager.Negative("opponentLeft");
        }
        else if (_rematchButton.Interactable)
        {
            _rematchButton.Label.Text = Texts.Get("acceptTheChallenge");
        }
        else
        {
            HideButtons();
        }
    }

    public void HideButtons() => _rematchButton.Active = _homeButton.Active = false;

    /// <summary>The y of a team fight's score card, and of the buttons under it, on the canvas that the stage has now.</summary>
    internal static (float Card, float Buttons) GroupFightColumn()
    {
        var card = Math.Min(GroupFightCardY, (Stage.Current.CanvasSize.Y / 2) - UnderTimer - (GroupFightCardHeight / 2));
        var buttons = card - (GroupFightCardHeight / 2) - UnderCard - (GroupFightButtonSize.Y / 2);
        return (card, Math.Min(GroupFightHomePos.Y, buttons));
    }

    // On a low screen the strip's cups would reach up into the buttons, which the ready panel's button of a team fight shares
    // the height of: the strip makes itself as low as the room under them.
    protected override void Arrange()
    {
        if (_fight is { } fight && fight.IsGroupFight())
            _homeButton.Y = GroupFightColumn().Buttons;

        _opponentsInfo.FitInto(_homeButton.WorldRect.Min.Y - StripGap - _opponentsInfo.RestingBottom);
    }

    public void ShowHomeButton() => _homeButton.Active = true;

    private static Label ScoreText(Color color) => Ui.Label(size: 120).Colored(color).Fitted(maxWidth: 150);

    private static void KeepResults(TeamData team) =>
        (team.WinStreak, team.PositionInTop) = (team.WinStreakAfterFight, team.PositionInTopAfterFight);

    private void SetButtons()
    {
        var status = _fight.RematchStatus;
        _decisionHolder.Interactable = !_fight.IsWatching;
        _decisionHolder.Grey = _fight.IsWatching;

        _rematchButton.Label.Text =
            Texts.Get(status == RematchStatus.Enemy ? "acceptTheChallenge" : _fight.IsVictory() ? "oneMoreGame" : "revanche");
        _rematchButton.Active = !_fight.IsGroupFight() && status is not (RematchStatus.NotAvailable or RematchStatus.Both);
        _rematchButton.Interactable = status != RematchStatus.Player;

        _homeButton.Label.Text = Texts.Get(IsDemo ? "newGame" : "home");
        _homeButton.Active =
            _fight.IsGroupFight() ? _fight.Team1.Players.Length <= LargestTeamWithHomeButton : status != RematchStatus.Both;
        _homeButton.Interactable = true;
        (_homeButton.Position, _homeButton.Size) =
            _fight.IsGroupFight() ? (GroupFightHomePos, GroupFightButtonSize) : (HomePos, HomeSize);
    }

    private void AnimateResults(TeamData left, TeamData right) => _opponentsInfo.SetAlphasAfterMatch(
        left.WinStreak, left.WinStreakAfterFight, right.WinStreak, right.WinStreakAfterFight, () => AnimateCups(left, right));

    private void AnimateCups(TeamData left, TeamData right) => _opponentsInfo.SetCupsAfterMatch(
        left.GetCups(), right.GetCups(), left.Players[0].CupsDiff, right.Players[0].CupsDiff, () =>
        {
            KeepResults(left);
            KeepResults(right);
        });

    private void Challenge()
    {
        Analytics.Report("FightRevenge", ("Status", _fight.IsVictory()));
        if (_fight.IsRanked && !GameController.Instance.EnergyComponent.EnoughForFight)
        {
            OneGameOffer.Show(_fight.IsVictory(), bought: Challenge);
            return;
        }

        FightServerConnectionController.Instance.RematchResponse(true, (_, error) =>
        {
            if (error is null)
            {
                _rematchButton.Interactable = false;
                return;
            }

            Log.Error($"RematchResponse failed, error: {error}");
            if (string.IsNullOrEmpty(error.Key))
                QuickNotificationManager.Negative("somethingWentWrong");
        });
    }

    private void GoHome()
    {
        if (IsDemo)
        {
            (_rematchButton.Active, _rematchButton.Interactable, _homeButton.Interactable) = (false, false, false);
            NewDemoGameChosen?.Invoke();
        }
        else if (_fight.RematchStatus == RematchStatus.NotAvailable)
        {
            _fight.GoBack();
        }
        else
        {
            Analytics.Report("FightRevengeHome", ("Status", _fight.IsVictory()));
            FightServerConnectionController.Instance.RematchResponse(false, (_, error) =>
            {
                if (error is not null)
                    Log.Error($"RematchResponse failed!: {error}");
                _fight.GoBack();
            });
        }
    }
}
