/*
 * Draws the academy's slots from the study model and sends the player's purchases and watched
 * videos to the server. Refresh is the common path: it redraws the upgrade offer and the scrolls,
 * then the video offers. It runs at the start, when a study ends and after the server's answer to
 * a bonus or an upgrade. Those answers update the model first and touch the view only if the
 * window still exists, so closing it midway loses nothing from the answer.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>Keeps the academy's slots in step with the model, offers their video bonuses and sells the next level.</summary>
public sealed class StudyWindowController : MenuWindow, IAdChecker
{
    private const int MaxQuestions = 5;

    private readonly GameController _game = GameController.Instance;
    private readonly AdsController? _adsController = AdsController.Current;
    private readonly StudyWindowView _view;
    private readonly StudyScroll[] _scrolls;
    /// <summary>
    /// Noted when a video is started from a scroll, as AdWatched is told only whether the video was
    /// finished, not which slot it was for.
    /// </summary>
    private (int Slot, StudyBonusType Type) _watchedFor;

    /// <summary>
    /// With five slots, 2 and 3 have 0 and 1 above them, while 4, the last and even, takes 3
    /// instead of 2.
    /// </summary>
    private StudyWindowController(StudyWindowView view)
        : base(view)
    {
        _view = view;
        _scrolls = [.. Enumerable.Range(0, MaxQuestions).Select(slot => view.Place(new StudyScroll(slot, Close), slot, MaxQuestions))];

        // A last slot alone stands in the middle, with its clouds' corner under the right one of the row above.
        foreach (var (slot, scroll) in _scrolls.Index().Skip(2))
            scroll.Above = _scrolls[slot == _scrolls.Length - 1 && slot % 2 == 0 ? slot - 1 : slot - 2];
        view.UpgradeButton.Clicked += () => Explore(useGems: false);
    }

    public AdProviderType AdType { get; set; } = AdProviderType.AdMob;

    private StudyInfo Info => _game.StudyComponent.studyInfo;

    /// <summary>
    /// The model's length may exceed the scrolls there are, so the cap keeps an index below it
    /// valid in the array of scrolls too.
    /// </summary>
    private int OpenSlots => Math.Min(Info.length, MaxQuestions);

    public static Node Build()
    {
        var view = new StudyWindowView();
        return Ui.Layer(view).With(new StudyWindowController(view));
    }

    /// <summary>A scroll that can be studied now, if there is one.</summary>
    public StudyScroll? GetFirstAvailbaleScroll() => _scrolls.LastOrDefault(scroll => scroll.IsScrollActive);

    /// <summary>
    /// A null bonus withdraws a scroll's offer, so with no ad ready, or during a search, the open
    /// slots lose theirs.
    /// </summary>
    public void CheckAd()
    {
        var canWatch = _adsController?.IsAdReady(AdType) == true && !_game.SearchComponent.IsSearching();
        for (var slot = 0; slot < OpenSlots; slot++)
            OfferBonus(slot, canWatch ? Info.bonuses[slot] : null);
    }

    public void AdWatched(bool finished)
    {
        if (!finished)
            return;

        // Copied before the request, since another video may change the field before the answer
        // comes.
        var (slot, type) = _watchedFor;
        ConnectionController.Instance.UseAcademyBonus(slot, (args, error) =>
        {
            if (error is null)
                ApplyBonus(args.At(0).RequiredObject(), slot, type);
            else
                Log.Info($"UseAcademyBonus error: {error}");
        });
    }

    /// <summary>Buys the academy's next level.</summary>
    public void Explore(bool useGems) => ConnectionController.Instance.UpgradeAcademyLevel(useGems, (args, error) =>
    {
        if (error is null)
        {
            ApplyUpgrade(args.At(0).RequiredObject());
            return;
        }

        Log.Info($"UpgradeAcademyLevel error: {error}");
        // A shortage of gold hands over a callback that repeats the purchase with gems; a shortage
        // of gems ends in a notice.
        if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GOLD)
            ShortOfMoney.OfferGemsForGold(error, () => Explore(useGems: true));
        else if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GEMS)
            QuickNotificationManager.Negative("notEnoughGems");
    });

    protected override void OnStarted()
    {
        _adsController?.AddAdsChecker(this);
        _game.StudyComponent.StudyEndedEvent += Refresh;
        _view.Tutor.SetSapion(null, Character.Orsel);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        _game.StudyComponent.StudyEndedEvent -= Refresh;
        _adsController?.RemoveAdsChecker(this);
    }

    /// <summary>
    /// The scrolls are set before CheckAd, because OfferBonus asks whether a scroll is active
    /// before offering a multiplier.
    /// </summary>
    private void Refresh()
    {
        ShowUpgradeOffer(AcademyLevels.UpgradeOffer(_game.MyPlayerContext));
        SetScrollsAndTimers();
        CheckAd();
    }

    /// <summary>
    /// A null price means there is nothing to offer, and hides the button.
    /// </summary>
    private void ShowUpgradeOffer(Money? price)
    {
        _view.UpgradeButton.Active = price is not null;
        _view.UpgradeButton.Label.Text = Texts.Format("academyUpgrade", price?.Amount);
        _view.UpgradeButton.SetIcon(price?.Currency.Icon());
    }

    private void SetScrollsAndTimers()
    {
        foreach (var (slot, scroll) in _scrolls.Index())
        {
            // Locked slots are counted from one: with a length of 3, slot 3 asks for the level of
            // the first locked slot and slot 4 for that of the second. An open slot that has no
            // category is shown with its timer, even if it is ready.
            if (slot >= Info.length)
                scroll.SetUnavailableDueToLevel(AcademyLevels.LevelOfLockedSlot(_game.MyPlayerContext, slot - Info.length + 1));
            else if (Info.categories[slot] is { } category && Info.IsReady(slot))
                scroll.SetAvailable(category, Info.rewards[slot]!, Info.pollfishMultipliers[slot]);
            else
                scroll.SetUnavailableDueToTime(TimeGetter.GetTimeDiff((long)Info.timers[slot]));
        }
    }

    private void OfferBonus(int slot, StudyBonus? bonus)
    {
        var scroll = _scrolls[slot];
        switch (bonus)
        {
            case null:
                scroll.DeactivateAds();
                break;
            case { Type: StudyBonusType.Multiplier } when scroll.IsScrollActive:
                scroll.ActivateRewardBooster(bonus.MultiplierCoef, Watch);
                break;
            case { Type: StudyBonusType.Reducer, ReducerType: ReducerType.Absolute }:
                scroll.ActivateAbsoluteTimeMinimizer(bonus.AbsoluteTime, Watch);
                break;
            // Takes the reducers that are not absolute, so it has to stay below the absolute case.
            case { Type: StudyBonusType.Reducer }:
                scroll.ActivateRelativeTimeMinimizer(bonus.RelativePercentage, Watch);
                break;
        }

        void Watch()
        {
            // The bonus can't be null here, as only the cases that matched one pass Watch on.
            _watchedFor = (slot, bonus!.Type);
            _adsController?.ShowAd(this);
        }
    }

    private void ApplyBonus(JsonObject scroll, int slot, StudyBonusType type)
    {
        // Read before parsing, which brings the slot's new reward, so that the count can start
        // from the old one.
        var oldReward = Info.rewards[slot];
        _game.StudyComponent.ParseOnePieceOfInfo(scroll, slot, recount: true);
        if (IsDestroyed)
            return;

        Refresh();
        if (type == StudyBonusType.Multiplier && oldReward is not null)
            CountUp(slot, oldReward);
    }

    private void ApplyUpgrade(JsonObject answer)
    {
        var user = answer["user"].RequiredObject();
        // Gems and gold come as totals, hence set and not added.
        _game.SetGems(user["gems"].Int());
        _game.SetGold(user["gold"].Int());
        _game.MyPlayerContext.AcademyLevel = user["academyLevel"].Int();
        _game.StudyComponent.ParseStudyInfo(answer["studyInfo"].RequiredArray());
        MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        MainSceneController.Current?.UpdatePlayerGoldWithAnimation();
        // The model already holds the new slots here, so a length grown from 3 to 4 takes the
        // first three old rewards and leaves out the newest slot.
        if (!IsDestroyed)
            ShowUpgrade([.. answer["oldRewards"].RequiredArray().Map(AcademyReward.ParseReward).Take(OpenSlots - 1)]);
    }

    // The new scrolls fade in; then the older ones count up to what they are worth now.
    private void ShowUpgrade(AcademyReward[] oldRewards)
    {
        var arriving = _scrolls.Where(scroll => !scroll.IsScrollActive).ToList();
        Refresh();
        // What remains was inactive before the refresh and is active after it. If nothing is left,
        // there is no fade to wait for and the refreshed values simply stay.
        arriving.RemoveAll(scroll => !scroll.IsScrollActive);
        if (arriving.Count == 0)
            return;

        // Has to follow the refresh, which has just put the new values on the scrolls. The old
        // ones stand until the last arriving scroll has faded in and CountAllUp runs.
        foreach (var (slot, reward) in oldRewards.Index())
            _scrolls[slot].SetOldValues(reward);

        foreach (var scroll in arriving)
            scroll.StartFadeAnimation(scroll == arriving[^1] ? CountAllUp : null);

        void CountAllUp()
        {
            foreach (var (slot, reward) in oldRewards.Index())
                CountUp(slot, reward);
        }
    }

    private void CountUp(int slot, AcademyReward oldReward)
    {
        // A slot still waiting for its timer is skipped, as it shows no reward to count.
        if (_scrolls[slot].IsScrollActive)
            _scrolls[slot].StartCountAnimation(oldReward, Info.rewards[slot]!);
    }
}
