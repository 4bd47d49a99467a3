using Tarvimex.Game.App;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Introduces the main scene part by part. Only the first pending part is offered, once its gate is passed.</summary>
public sealed class MainSceneTutorial : Behaviour
{
    private const double OpeningDelay = 2;
    private const double QuestionDelay = 1;

    private readonly GameController _game = GameController.Instance;
    private readonly MainSceneView _view;
    private readonly MainSceneChains _chains;
    private readonly BookChains _bookChains;

    public MainSceneTutorial(MainSceneView view)
    {
        _view = view;
        _chains = new MainSceneChains(view, ShowQuest);
        _bookChains = new BookChains(view, offerNext: OfferPart);
    }

    private MyPlayerContext Player => _game.MyPlayerContext;

    // A search takes the play button away.
    private bool CanPlay => !_game.SearchComponent.IsSearching();

    /// <summary>Brings the scene in line with the player's progress, and offers a part unless one is running.</summary>
    public void SetTutorialProgress()
    {
        if (!_game.Tutorial)
            return;

        CheckEnergy();
        if (!_view.TutorialLayer.IsBusy)
            OfferPart();
    }

    /// <summary>The floating button stays with a newcomer until the academy has been shown.</summary>
    public void CheckHelpButton() => _view.HelpButton.Active = _game.Tutorial && Player.IsTutorialPending(TutorialParts.Academy);

    /// <summary>To be called before the book is made, which takes the avatar from wherever it stands.</summary>
    public void SapionTapped() => _bookChains.SapionTapped();

    /// <summary>Explains a question of the battle log that has just been opened, and then lets it take taps again.</summary>
    public void FightQuestionOpenned(BattleLogQuestion opennedQuestion)
    {
        if (_game.Tutorial && !_view.TutorialLayer.IsBusy)
            _view.TutorialLayer.Run(_chains.FightHistoryQuestion(opennedQuestion), QuestionDelay);
        else
            opennedQuestion.QuestionOutOfTutorial();
    }

    private void OfferPart()
    {
        CheckQuest();
        var part = Enum.GetValues<TutorialParts>().FirstOrDefault(Player.IsTutorialPending);
        if (part == TutorialParts.Unknown)
            return;

        Log.Info($"SHOW_TUTORIAL: {part.Index()}");
        if (part == TutorialParts.Skills && !BookChains.CanSpendPoint(Player))
            TutorialReport.TutorialCompleted(part, accepted: OfferIfStillHere);
        else if (ChainOf(part) is { } chain)
            _view.TutorialLayer.Run(chain, OpeningDelay, isReady: () => !_view.RewardsCloud.IsShowing);
    }

    private void OfferIfStillHere()
    {
        if (!IsDestroyed)
            SetTutorialProgress();
    }

    private IEnumerator<Wait>? ChainOf(TutorialParts part) => part switch
    {
        TutorialParts.Skills => _bookChains.Skills(),
        TutorialParts.PlayMatch when CanPlay => _chains.PlayMatch(),
        TutorialParts.Academy when Player.Level >= 2 => _chains.Academy(),
        TutorialParts.FightHistory when Player.Wins + Player.Losses >= 1 => _chains.FightHistory(),
        TutorialParts.Shop => _chains.Shop(),
        TutorialParts.Ranked => _chains.Ranked(),
        TutorialParts.Energy when Player.Level >= 3 => _chains.Energy(),
        TutorialParts.Friends when Player.Level >= 4 => _chains.Friends(),
        TutorialParts.ReachLevel5 => _chains.ReachLevel5(),
        TutorialParts.Reborned when Player.Reborn => _bookChains.Reborned(),
        TutorialParts.RebornedSubcategories when Player.Reborn && CanPlay => _chains.RebornedSubcategories(),
        _ => null,
    };

    private void CheckQuest() => _view.Quest.SetQuest(Quests.Current(Player.TutorialProgress, Player.Level, Player.Reborn));

    private void ShowQuest(TutorialParts finishing) =>
        _view.Quest.ShowQuest(Quests.Current(Player.TutorialProgress, Player.Level, Player.Reborn, finishing));

    private void CheckEnergy()
    {
        if (!Player.IsTutorialPending(TutorialParts.Energy))
            return;

        _view.Energy.HideEnergy();
        _view.Energy.Interactable = false;
    }
}
