/*
 * Runs the daily tournament's page in the play window. Each refresh hides the page and the tabs,
 * asks the server for the tournament and hands the parsed answer to Show, which keeps it in
 * _dailyData and draws from it. The button handlers read that same field later, so a press acts on
 * the last answer received. ShowButton picks the caption and TryStartRound the action from the
 * same player status, so a change to one usually needs the other. Starting a round passes through
 * the audio notice, the saved answers and the server's start call before the fight component takes
 * over.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The play window's daily tournament. It asks for the tournament each time it is shown, and starts its rounds.</summary>
public sealed class PlayDailyContentController : Node
{
    private const string AudioNoticeSetting = "hasAudioQuestionsNotification";
    private const string EnergyIcon = "<sprite name=\"energyIcon\">";
    private const double CooldownRetrySeconds = 5;

    private readonly GameController _game = GameController.Instance;
    private readonly PlayMatchWindowController _windowController;
    private readonly PlayContentColor _contentColor;
    private readonly DailyPageView _page;
    /// <summary>
    /// Starts as an empty object, so the handlers have something to read before the first answer.
    /// Show replaces it whole.
    /// </summary>
    private DailyData _dailyData = new();
    /// <summary>
    /// In seconds on the scale of Time.Now. It starts at 0, so the first refresh after a cooldown
    /// need not wait.
    /// </summary>
    private double _nextCooldownRetry;

    public PlayDailyContentController(PlayMatchWindowController window, PlayContentColor contentColor)
    {
        (_windowController, _contentColor) = (window, contentColor);
        _page = Add(new DailyPageView(SkipCooldown).Hidden());
        _page.BeginButton.Clicked += TryStartRound;
    }

    private static ConnectionController Server => ConnectionController.Instance;

    private static SettingsStore Settings => Application.Current.Settings;

    private DailyPlayerData Standing => _dailyData.Player;

    private bool IsBelowLevel => _game.MyPlayerContext.Level < _dailyData.MinPlayerLevel;

    private string ResultShownSetting => DailyResultShown.SettingOf(_dailyData.Id);

    /// <summary>
    /// The cases are tried in order. With a price of 3, a MaxGames of 2 offers the upgrade, since
    /// recovery could not reach 3. A MaxGames of 5 with 1 game remaining offers to recover 3 - 1 =
    /// 2, and with 3 remaining the round starts.
    /// </summary>
    public void TryStartRound()
    {
        var (energy, price) = (_game.EnergyComponent, _dailyData.RoundEnergyPrice);
        switch (Standing.Status)
        {
            case DailyPlayerStatus.NotAvailable when IsBelowLevel:
                var reachLevel = Texts.Format("reachLevel", _dailyData.MinPlayerLevel);
                QuickNotificationManager.CreateQuickNotification(reachLevel, OurColors.QuickNotificationNegative);
                break;
            case DailyPlayerStatus.NotAvailable:
                ShowDailyResultWindow();
                break;
            case DailyPlayerStatus.Available when energy.MaxGames < price:
                DailyEnergyOffer.OfferUpgrade();
                break;
            case DailyPlayerStatus.Available when energy.GamesRemaining < price:
                DailyEnergyOffer.OfferRecovery(price - energy.GamesRemaining);
                break;
            // Takes InProgress too, so continuing a round is not held up by the energy checks
            // above.
            default:
                StartAfterAudioNotice();
                break;
        }
    }

    public void StartRound()
    {
        // Copied before the calls, as an answer to a refresh may replace _dailyData while they are
        // under way. The round must begin under the id it was asked for.
        var id = _dailyData.Id;
        // Keeps a second press from sending a second start. Enable undoes it if either step is
        // refused.
        _page.BeginButton.Interactable = false;
        // The start request sits in the callback, so the server is asked for a new round only
        // after the saved answers have been dealt with.
        _game.DailyFightComponent.DeliverSavedAnswers(
            then: () => Server.StartDailyFight(id, Installation.ClientId, Reply.To("StartDailyFight", Begin, _ => Enable())),
            refused: Enable);

        void Enable() => _page.BeginButton.Interactable = true;

        void Begin(JsonNode? answer)
        {
            var round = answer.RequiredObject();
            var (played, total, points) = (round["playedAmount"].Int(), round["totalAmount"].Int(), round["points"].Float());
            var questions = round["questions"].RequiredArray();
            _game.DailyFightComponent.BeginDailyFight(questions, id, played, total, points, OnMediaLoadingProgress);
        }
    }

    public void SkipCooldown() => Server.SkipDailyCooldown(_dailyData.Id, Reply.To("SkipDailyCooldown", Skipped));

    public void BuyTicket() => Server.BuyDailyTicket(_dailyData.Id, Reply.To("BuyDailyTicket"));

    public void ShowDailyResultWindow()
    {
        var window = _windowController.Node.Add(DailyResultWindowController.Build()).Get<DailyResultWindowController>()!;
        window.Init(_dailyData);
        window.Open();
    }

    /// <summary>
    /// Passed to BeginDailyFight, so the pressed button doubles as the progress display: 40 reads
    /// "40%".
    /// </summary>
    public void OnMediaLoadingProgress(int progress) => _page.BeginButton.Init($"{progress}%");

    protected override void OnShown() => Refresh();

    /// <summary>
    /// The tabs belong to the window and not to this node. Refresh may have hidden them, and an
    /// answer that comes after hiding is dropped, so they must be brought back here.
    /// </summary>
    protected override void OnHidden() => _windowController.View.Tabs.Active = true;

    private void Refresh()
    {
        // Cooldown and skip callbacks can arrive when the page is no longer shown. Without this
        // they would hide the tabs of whatever is shown instead.
        if (!IsShown)
            return;

        _page.Active = _windowController.View.Tabs.Active = false;
        Server.GetDailyInfo(Reply.To("GetDailyInfo", answer =>
        {
            // Checked again, as the page may have been hidden while the request was under way.
            if (IsShown && answer.Object() is { } data)
                Show(DailyData.Parse(data));
        }));
    }

    private void Show(DailyData daily)
    {
        var view = _windowController.View;
        (_dailyData, _page.Active, view.Tabs.Active) = (daily, true, true);
        _windowController.ContentToTabs.Init([this], [daily.Title(0)], _contentColor.BackgroundColor);
        if (daily.Status != DailyStatus.Active)
        {
            view.Picture.Active = false;
            _page.ShowFinished(daily);
        }
        else
        {
            ShowPicture(AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, daily.Background));
            _page.ShowRunning(daily);
            ShowButton();
        }

        Reveal(daily);
    }

    // The host's figure and the players' faces are seldom decoded yet, and decoding them and making them at their sizes would
    // stall the frame in which the page appears, so the page is drawn once that is done. It is there all along, see-through,
    // as its timers must be.
    private void Reveal(DailyData daily)
    {
        var made = PicturesAhead.Made(_page);
        // While the pictures are being made, a newer answer may come. The older wait then finds
        // that _dailyData differs from its own data and leaves the opacity as it is.
        _page.Opacity = made.IsCompleted ? 1 : 0;
        if (!made.IsCompleted)
            After(Wait.For(made), () => _page.Opacity = _dailyData == daily ? 1 : _page.Opacity);
    }

    // A backdrop is large, and tinting it in the frame costs several frames' worth, so it follows once made.
    private void ShowPicture(Sprite? sprite)
    {
        var picture = _windowController.View.Picture;
        // A refresh with the same backdrop stops here, so the picture does not vanish and come
        // back.
        if (picture.Active && picture.Sprite == sprite)
            return;

        (picture.Sprite, picture.Active) = (sprite, true);
        var made = PicturesAhead.Made(picture);
        // As in Reveal, a wait that ends after the sprite was changed leaves the opacity to the
        // newer one.
        picture.Opacity = made.IsCompleted ? 1 : 0;
        if (!made.IsCompleted)
            After(Wait.For(made), () => picture.Opacity = picture.Sprite == sprite ? 1 : picture.Opacity);
    }

    private void ShowButton()
    {
        switch (Standing.Status)
        {
            case DailyPlayerStatus.NotAvailable when IsBelowLevel:
                ShowBeginButton(Texts.Get("begin"), Theme.Muted);
                break;
            case DailyPlayerStatus.NotAvailable:
                ShowBeginButton(Texts.Get(Standing.DecentResult ? "share" : "invite"), Theme.Blue);
                ShowResultOnce();
                break;
            case DailyPlayerStatus.Available:
                // One icon for each unit of energy, and at least one: a price of 3 gives three
                // icons, a price of 0 still gives one.
                var price = string.Concat(Enumerable.Repeat(EnergyIcon, Math.Max(1, _dailyData.RoundEnergyPrice)));
                ShowBeginButton($"{Texts.Get("begin")} {price}", Theme.Green);
                break;
            case DailyPlayerStatus.InProgress:
                ShowBeginButton(Texts.Get("continue"), Theme.Green);
                break;
            case DailyPlayerStatus.OnCooldown:
                (_page.BeginButton.Active, _page.CooldownButton.Active) = (false, true);
                // The amount is null when no skip price is set.
                _page.CooldownButton.Init(Standing.NextRoundAvailableAt, Standing.SkipCooldownPrice?.Amount, CooldownEnded);
                break;
        }
    }

    private void ShowBeginButton(string message, Color color)
    {
        (_page.BeginButton.Active, _page.CooldownButton.Active, _page.BeginButton.Color) = (true, false, color);
        _page.BeginButton.Init(message);
    }

    /// <summary>
    /// Runs on each drawing of a NotAvailable status, hence the stored flag. Its key is made from
    /// the tournament's id, so each tournament has its own. With 5 rounds at most, a player who has
    /// played 4 gets no window.
    /// </summary>
    private void ShowResultOnce()
    {
        if (Standing.PlayedRounds != _dailyData.MaxRounds || Settings.GetInt(ResultShownSetting) != 0)
            return;

        Settings.SetInt(ResultShownSetting, 1);
        ShowDailyResultWindow();
    }

    /// <summary>
    /// The notice comes only before the first round of a tournament with audio questions. Its key
    /// holds no tournament id, so once seen it is not repeated for later ones.
    /// </summary>
    private void StartAfterAudioNotice()
    {
        if (!_dailyData.HasAudioQuestions || Standing.PlayedRounds > 0 || Settings.GetInt(AudioNoticeSetting) != 0)
        {
            StartRound();
            return;
        }

        // Stored before the dialog opens, so closing it without going on still counts as seen, and
        // the next press starts the round.
        Settings.SetInt(AudioNoticeSetting, 1);
        var goOn = Prompt.Button("continue", StartRound);
        DialogBox.Create(Texts.Get("notification"), Texts.Get("audioQuestionsAhead"), goOn, closeButton: true);
    }

    // The server may still name a deadline that has passed here, so the tries keep their distance.
    private void CooldownEnded() => _page.CooldownButton.After(Wait.Until(() => Time.Now >= _nextCooldownRetry), () =>
    {
        // Set before refreshing, so that if the answer names a past deadline again, the next try
        // waits: a refresh at 100 is followed by one no earlier than 105.
        _nextCooldownRetry = Time.Now + CooldownRetrySeconds;
        Refresh();
    });

    private void Skipped(JsonNode? answer)
    {
        // The balance is stored before the animation is started, and Refresh then fetches the
        // status that follows the skip.
        _game.SetGems(answer.RequiredObject()["gems"].Int());
        MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        Refresh();
    }
}
