/*
 * Shows one academy slot, switching between a StudyButton for a ready scroll and a SlotDescription
 * for a cooldown or a locked slot. The owner sets the state first and offers video bonuses
 * afterwards, because SetAvailable withdraws both clouds. A press goes through Study, which either
 * closes the window and starts a survey or asks the server for a round; the server's answer then
 * hides the scroll and creates the fight.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>One slot of the academy: a scroll to study or the reason that there is none, and the clouds of its video bonus.</summary>
public sealed class StudyScroll : Node
{
    /// <summary>1 once the player has been asked a question of the academy.</summary>
    public const string OrselRoundSetting = "orselRound";

    public const float Wide = 420;
    public const float High = 204;

    private const float FadeSpeed = 1.5f;
    private const float Inset = 14;

    // A cloud reaches up into the gap before the row above, as far as it keeps 8 clear of that row's panel as it drifts, and
    // a little past the slot's side.
    private const float CloudTop = StudyWindowView.RowStep - High + Inset - 8 - AcademyCloud.FlyingOffset;
    /// <summary>
    /// Of a cloud 144 wide, 12 lies outside the slot, and drifting adds up to 4, so it covers at
    /// most 144 - 12 + 4 = 136 of the slot's width.
    /// </summary>
    private const float CloudOverhang = 12;

    /// <summary>How far in from the slot's right edge a cloud on its corner reaches.</summary>
    public const float CloudReach = AcademyCloud.Wide - CloudOverhang + AcademyCloud.FlyingOffset;

    private readonly int _index;
    private readonly Action _closeWindow;
    private readonly SlotDescription _description = new SlotDescription().Stretched(10, Inset, 10, Inset);
    private readonly AcademyCloud _boostCloud = Cloud();
    private readonly AcademyCloud _timeCloud = Cloud();
    /// <summary>
    /// Holds the finished survey text for a survey, but the untranslated key for any other scroll;
    /// Study reports it to the analytics as it stands.
    /// </summary>
    private string _category = "";
    private int _surveyMultiplier;

    public StudyScroll(int index, Action closeWindow)
    {
        (_index, _closeWindow) = (index, closeWindow);
        (Button.Name, _boostCloud.Name, _timeCloud.Name) = ($"scroll{index}", $"boostReward{index}", $"minimizeTime{index}");
        this.Sized(Wide, High).Containing(_description, Button.OnClick(Study), _boostCloud, _timeCloud);
    }

    public StudyButton Button { get; } = new StudyButton().Stretched().Hidden();

    public bool IsScrollActive => Button.Active;

    /// <summary>
    /// Asked anew at each use, so a scroll with a multiplier is an ordinary one whenever no survey
    /// is present.
    /// </summary>
    private bool IsSurvey => _surveyMultiplier != 0 && PollfishController.Instance.IsPollfishPresent();

    public void SetAvailable(string category, AcademyReward reward, int multiplier)
    {
        // Has to be set before IsSurvey is read below, which would otherwise judge by the previous
        // scroll's multiplier.
        _surveyMultiplier = multiplier;
        _category = IsSurvey ? Texts.Get("academySurvey") : category;
        (Button.Active, _description.Active) = (true, false);
        Button.Show(IsSurvey ? _category : Texts.Get(category), reward, IsSurvey);
        DeactivateAds();
    }

    public void SetUnavailableDueToTime(double seconds)
    {
        HideScroll();
        _description.ShowCountdown(seconds);
    }

    public void SetUnavailableDueToLevel(int? level)
    {
        HideScroll();
        _description.ShowLevel(level);
    }

    public void ActivateRewardBooster(int coef, Action action)
    {
        // The cloud and the button's subject change together: the subject makes room here, and
        // WithdrawBoost centres it again.
        _boostCloud.Offer($"<size={Theme.SmallestFont}>x</size>{coef}", Reported("BoostReward", action));
        Button.LeaveCorner(true);
    }

    public void ActivateAbsoluteTimeMinimizer(int minutes, Action action) =>
        _timeCloud.Offer(Texts.Format("academyMinutesOff", minutes), Reported("MinimizeTime", action));

    public void ActivateRelativeTimeMinimizer(int percent, Action action) =>
        _timeCloud.Offer($"-{percent}%", Reported("MinimizeTime", action));

    /// <summary>
    /// Takes back both offers, whereas hiding the scroll takes back only the reward boost.
    /// </summary>
    public void DeactivateAds()
    {
        WithdrawBoost();
        _timeCloud.Withdraw();
    }

    public void SetOldValues(AcademyReward reward) => Button.ShowValue(reward);

    public void StartFadeAnimation(Action? done) => Tween(FadeSpeed, t => Button.Opacity = t, done);

    public void StartCountAnimation(AcademyReward from, AcademyReward to) => Button.CountUp(from, to);

    /// <summary>
    /// Also callable without a press, hence the check that a scroll is showing.
    /// </summary>
    public void Study()
    {
        if (!IsScrollActive)
            return;

        if (IsSurvey)
        {
            // The survey takes the place of the academy window and needs only the slot's index; no
            // round is requested from the server.
            _closeWindow();
            StudySurvey.Start(_index);
            return;
        }

        Analytics.Report("StudyBegin", ("Category", _category), ("Index", _index));
        // The scroll stays up until the server answers. On an error the handler leaves the slot as
        // it is, so the player can press it again.
        ConnectionController.Instance.StartOrselRound(_index, OrselRoundHandler);
    }

    private void OrselRoundHandler(JsonArray? args, JSTP.Error? error)
    {
        if (error is not null)
        {
            Log.Info($"StartOrselRound error: {error}");
            return;
        }

        // The arguments are read only once an error is ruled out. The setting comes last, so it
        // becomes 1 only after the fight has been created from the server's answer.
        HideScroll();
        GameController.Instance.FightComponent.CreateOrselFight(args.At(0).RequiredObject());
        Application.Current.Settings.SetInt(OrselRoundSetting, 1);
    }

    private static AcademyCloud Cloud() =>
        new AcademyCloud().At(Anchor.TopRight, CloudOverhang, CloudTop);

    /// <summary>
    /// Leaves the time cloud alone, since shortening a cooldown makes sense without a ready scroll.
    /// </summary>
    private void HideScroll()
    {
        Button.Active = false;
        WithdrawBoost();
    }

    private void WithdrawBoost()
    {
        _boostCloud.Withdraw();
        Button.LeaveCorner(false);
    }

    /// <summary>
    /// Wraps an offer's action for its cloud: nothing runs until the press, and the report follows
    /// once the action has returned.
    /// </summary>
    private Action Reported(string adType, Action action) => () =>
    {
        action();
        Analytics.Report("MainAcademyAds", ("AdType", adType), ("StudyIndex", _index));
    };
}
