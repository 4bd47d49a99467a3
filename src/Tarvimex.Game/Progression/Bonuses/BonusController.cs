/*
 * Carries a video bonus from its offer to its reward. CheckAd runs at the start, on a new bonus
 * and as an ad checker, and shows the button once both an ad and a bonus are there. The button
 * opens a BonusWindow, which calls back to ShowAd to play the video and to DropOffer when it
 * closes. A finished video is reported to the server, and Receive applies the answer and starts
 * the matching animation on the main scene.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Clouds;

namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>Offers the server's bonus on the main scene whenever there is a video to earn it with, and shows what was earned.</summary>
public sealed class BonusController(MainSceneController main, AdsController adsController) : Behaviour, IAdChecker
{
    private readonly GameController _game = GameController.Instance;
    private readonly Button _bonusButton = main.View.BonusButton;
    private Bonus? _currentBonus;
    private BonusWindow? _window;

    public AdProviderType AdType { get; set; } = AdProviderType.AdMob;

    private MyPlayerContext Player => _game.MyPlayerContext;

    /// <summary>
    /// With an ad ready but no bonus, the button is left as it is.
    /// </summary>
    public void CheckAd()
    {
        if (!adsController.IsAdReady(AdType))
        {
            HideBonusButton();
        }
        else if (Player.NewBonus is { } bonus)
        {
            SetBonus(bonus);
            ShowBonusButton();
        }
    }

    public void SetBonus(Bonus bonus)
    {
        Log.Info($"Bonus Controller: SetBonus {bonus}");
        _currentBonus = bonus;
    }

    /// <summary>The button waits while a search runs or the letter has its place.</summary>
    public void ShowBonusButton()
    {
        // Raised before the checks below, so the main scene knows of a waiting bonus even when the
        // button can't appear yet.
        main.BonusIsReadyToBeShown = true;
        if (_game.SearchComponent.IsSearching() || main.View.Letter.Active)
            return;

        _bonusButton.Interactable = true;
        _bonusButton.PopIn();
    }

    public void HideBonusButton()
    {
        // Taps are refused at once, while the button stays active until it has popped out.
        _bonusButton.Interactable = false;
        if (_bonusButton.Active)
            _bonusButton.PopOut(() => _bonusButton.Active = false);
    }

    public void ShowBonusWindow()
    {
        // A second tap is ignored while the window is open; one that has been destroyed doesn't
        // stand in the way of a new one.
        if (_currentBonus is null || _window is { IsDestroyed: false })
            return;

        _window = main.OpenWindow<BonusWindow>(BonusWindow.TemplateName);
        _window.SetBonus(_currentBonus, this);
    }

    public void AdWatched(bool finished)
    {
        if (!finished)
        {
            _window?.Close();
            return;
        }

        // Kept for the answer, since SetBonus may replace the current bonus while the request is
        // under way.
        var offered = _currentBonus;
        ConnectionController.Instance.GetRewardedVideoBonus((args, error) =>
        {
            if (error is not null)
                Log.Info("GetRewardedVideoBonus failed!");

            // A main scene that has gone comes back with a fresh context, which has the bonus in it.
            if (IsDestroyed)
                return;

            // Closes on an error too, and the offer is dropped with the window; only the reward
            // depends on success.
            _window?.Close();
            if (error is null)
                Receive(args.At(0).RequiredObject(), offered);
        });
    }

    internal void ShowAd()
    {
        adsController.ShowAd(this);
        main.BonusIsReadyToBeShown = false;
    }

    internal void DropOffer()
    {
        // Clearing the player's bonus as well keeps a later CheckAd from bringing the same offer
        // back.
        HideBonusButton();
        (Player.NewBonus, main.BonusIsReadyToBeShown) = (null, false);
    }

    protected override void OnCreated()
    {
        _bonusButton.Clicked += ShowBonusWindow;
        _game.SkillBoostersComponent.NewBonusEvent += CheckAd;
    }

    protected override void OnStarted()
    {
        adsController.AddAdsChecker(this);
        CheckAd();
    }

    protected override void OnDestroyed()
    {
        // The game's components and the ads outlast this behaviour, so both registrations are
        // undone here.
        _game.SkillBoostersComponent.NewBonusEvent -= CheckAd;
        adsController.RemoveAdsChecker(this);
    }

    private void Receive(JsonObject changes, Bonus? offered)
    {
        // Gold and experience take their amounts from the offer, so the server's type must match
        // it, and a mismatch gives nothing. A skill is read wholly from the answer and needs no
        // match.
        switch (changes["type"].Text(), offered)
        {
            case ("skillUp", _):
                SkillBoostersComponent.ParseBoostedSkills(changes);
                main.View.Boosters.ShowSkillBoosts();
                main.UpdatePlayerSkillsAndAttacks();
                break;
            case ("gold", GoldBonus gold):
                _game.AddGold(gold.Amount);
                main.View.RewardsCloud.LaunchRewardCloud(CloudTypes.Gold, null, 0, gold.Amount);
                break;
            case ("exp", ExpBonus exp):
                // Levels and experience are stored before the cloud is launched, as FillBook, its
                // callback, works out the book's values from the main scene's rewards.
                ParseExperience(changes);
                main.View.RewardsCloud.LaunchRewardCloud(CloudTypes.Exp, () => FillBook(exp.Amount), 0, exp.Amount);
                break;
        }
    }

    private void ParseExperience(JsonObject changes)
    {
        Player.ParseLevelInfo(changes["levelInfo"].RequiredObject());
        Player.ParseHealth(changes["maxHealth"]);
        _game.ExpComponent.ParseExpInfo(changes["expPacks"].RequiredArray());
        if (changes["achievements"].Object() is { } achievements)
            Player.ParseAchievements(achievements);
    }

    private void FillBook(int exp)
    {
        var (start, end) = main.Rewards.GetExpValuesForBookAnimation(exp);
        // The level checks sit in the callback, so they wait for the book's animation.
        main.View.BookSlot.ShowBookExpAnimation(start, end, () =>
        {
            // A new level brings gems, and may bring a letter.
            if (_game.IsLevelUp)
                main.Letters.RewardReceived();

            main.Rewards.CheckNewLevel();
            main.CheckAchievementsNotification();
        });
    }
}
