/*
 * Scripts tutorial parts as iterators, which do nothing until the view's tutorial layer runs them
 * and which move on as each yielded wait ends. MainSceneTutorial picks the chain and checks its
 * gate, such as a level or a play button that is not taken by a search, so the gate is not checked
 * again here. A typical chain opens a message, lifts a control above the veil and points at it,
 * waits for the press, closes the layer and reports the part through TutorialCompleted.
 */
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Competition.CupsWindow;
using Tarvimex.Game.Menu.MainScene;
using static Tarvimex.Game.Menu.Tutorials.TutorialReport;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The steps of the parts that introduce the main scene's buttons and what lies behind them, except for the book.</summary>
internal sealed class MainSceneChains(MainSceneView view, Action<TutorialParts> showQuest)
{
    private readonly TutorialLayer _layer = view.TutorialLayer;

    public IEnumerator<Wait> PlayMatch()
    {
        yield return _layer.Open("tutorialPlayMatch", gotIt: false);
        yield return PressPlay();
        // The part is reported only further down, so progress still holds it as pending and it is
        // passed as finishing. With PlayMatch and Academy both at 1, Quests.Current then counts
        // PlayMatch as 0 and gives tutorialQuest1; otherwise it would give null and hide the
        // banner.
        showQuest(TutorialParts.PlayMatch);
        Analytics.Report("Tutorial Registration Finished");
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.PlayMatch);
    }

    public IEnumerator<Wait> Academy()
    {
        yield return _layer.Open("tutorialAcademy", gotIt: false);
        _layer.PointAt(_layer.Lift(view.Academy), 20, 0, 1.25f);
        yield return _layer.Press(view.Academy);
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.Academy);
    }

    public IEnumerator<Wait> FightHistory()
    {
        yield return _layer.Open("tutorialFightHistory", gotIt: false);
        _layer.PointAt(_layer.Lift(view.Battles), 10, 10, 1);
        view.Swords.ForceBubbleEffect();
        view.Swords.Sword2Hit();
        yield return _layer.Press(view.Battles);
        TutorialCompleted(TutorialParts.FightHistory);
        yield return _layer.Close();
    }

    public IEnumerator<Wait> FightHistoryQuestion(BattleLogQuestion opennedQuestion)
    {
        // The chain starts a second after the question was opened, and the player may have left it
        // by then.
        if (!opennedQuestion.IsShown)
        {
            _layer.GiveUp();
            yield break;
        }

        _layer.Lift(opennedQuestion);
        yield return _layer.Open("tutorialFightHistoryQuestion", gotIt: true, TutorSpot.Edge);
        TutorialCompleted(TutorialParts.FightHistoryQuestion);
        yield return _layer.Press(_layer.Speech.GotIt);
        opennedQuestion.QuestionOutOfTutorial();
        yield return _layer.Close();
    }

    /// <summary>The layer stays, and goes with the scene when the button is pressed.</summary>
    public IEnumerator<Wait> Shop()
    {
        yield return _layer.Open("tutorialShop", gotIt: false);
        _layer.PointAt(_layer.Lift(view.Shop), 20, 10, 1.25f);
        // Reported without waiting for the press, since the press ends the scene and later steps
        // could not be relied on to run.
        TutorialCompleted(TutorialParts.Shop);
    }

    public IEnumerator<Wait> Ranked()
    {
        yield return _layer.Open("tutorialRanked", gotIt: true);
        yield return _layer.Press(_layer.Speech.GotIt);
        showQuest(TutorialParts.Ranked);
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.Ranked);
    }

    public IEnumerator<Wait> Energy()
    {
        _layer.Speech.Orsel.SetOrselWithEnergy();
        yield return _layer.Open("tutorialEnergy", gotIt: true);
        // CheckEnergy keeps the energy hidden and not interactable while this part is pending;
        // ShowEnergy and the Interactable line below undo that.
        _layer.Lift(view.Energy, Theme.Dusk).ShowEnergy();
        view.Energy.EnergyRefillHandler();
        view.Energy.Interactable = true;
        yield return _layer.Press(_layer.Speech.GotIt);

        _layer.PutBack();
        _layer.Speech.Say("tutorialTryRanked", gotIt: true);
        yield return _layer.Press(_layer.Speech.GotIt);

        // The refill was only a show: the player may have less.
        view.Energy.SetEnegry();
        showQuest(TutorialParts.Energy);
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.Energy);
    }

    public IEnumerator<Wait> Friends()
    {
        yield return _layer.Open("tutorialFriends", gotIt: false);
        _layer.PointAt(_layer.Lift(view.Cups), 40, 0, 1.25f);
        yield return _layer.Press(view.Cups);
        yield return _layer.GiveWayToWindow();
        // Without the window the chain ends unreported, so the part stays pending and can be
        // offered again.
        if (_layer.TryFindWindow<CupsWindowController>() is not { } cups)
            yield break;

        yield return _layer.PressTab(cups.GetSocialTab(), Theme.Night);
        _layer.PointAt(_layer.Lift(cups.GetInviteButton()), -120, -200, 1.25f, delay: 1, TapMode.Move);
        yield return _layer.Press(cups.GetInviteButton());
        showQuest(TutorialParts.Friends);
        _layer.SwitchOff();
        TutorialCompleted(TutorialParts.Friends);
    }

    public IEnumerator<Wait> ReachLevel5()
    {
        yield return _layer.Open("tutorialReachLevel5", gotIt: true);
        yield return _layer.Press(_layer.Speech.GotIt);
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.ReachLevel5);
    }

    /// <summary>
    /// Shows no quest, as it runs only for a reborn player, for whom Quests.Current gives null.
    /// </summary>
    public IEnumerator<Wait> RebornedSubcategories()
    {
        yield return _layer.Open("tutorialRebornedSubcategories", gotIt: false);
        yield return PressPlay();
        yield return _layer.Close();
        TutorialCompleted(TutorialParts.RebornedSubcategories);
    }

    /// <summary>
    /// Not an iterator: the lift and the pointer take effect at the call, so call it once the layer
    /// is open, and yield the returned wait to hold the chain until the press.
    /// </summary>
    private Wait PressPlay()
    {
        _layer.PointAt(_layer.Lift(view.Play), 160, 40, 1.25f);
        return _layer.Press(view.Play);
    }
}
