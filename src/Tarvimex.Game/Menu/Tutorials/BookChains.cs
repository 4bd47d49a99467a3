/*
 * Walks the player through the book in two routines, Skills and Reborned, that lift nodes onto the
 * tutorial layer and wait for each press. Both begin by waiting in BookOpening until SapionTapped
 * is called from outside, then look for the book's window and go through its tabs. The smaller
 * routines below are steps they wait for in turn. If the book cannot be found, a routine stops
 * there and offerNext is not called; otherwise offerNext comes last.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Progression.Skills;
using static Tarvimex.Game.Menu.Tutorials.TutorialReport;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The steps of the two parts that lead through the book. The next part follows them in the same visit.</summary>
internal sealed class BookChains(MainSceneView view, Action offerNext)
{
    private const double BubblePause = 2;

    private readonly TutorialLayer _layer = view.TutorialLayer;
    /// <summary>
    /// Set by BookOpening and cleared by SapionTapped; it is the only link between the tap and the
    /// waiting routine.
    /// </summary>
    private bool _waitsForBook;

    /// <summary>Whether the first skill's row has the plus that <see cref="Skills"/> waits for.</summary>
    public static bool CanSpendPoint(MyPlayerContext player) =>
        player.CountAvailableSkillPoints() > 0 && player.SkillsData.Datas[0].Point < SkillPanel.MaxProgress;

    public void SapionTapped()
    {
        // Lifted nodes are put back only if a routine is waiting for this tap, so that a tap at
        // another time does not disturb a later step.
        if (_waitsForBook)
            _layer.PutBack();
        _waitsForBook = false;
    }

    public IEnumerator<Wait> Skills()
    {
        yield return _layer.Open("tutorialSkills", gotIt: false, TutorSpot.Left);
        _layer.PointAt(_layer.Lift(view.Sapion), 30, -160, 1.5f);
        _layer.Lift(view.BookSlot, Theme.Dusk);
        // ForceBubble loops without end, so its handle is kept and stopped as soon as the tap has
        // come.
        var bubbleRoutine = _layer.StartRoutine(ForceBubble(view.BookSlot.Bubble));
        yield return BookOpening();
        bubbleRoutine.Stop();
        yield return _layer.GiveWayToWindow();
        if (_layer.TryFindWindow<BookController>() is not { } book)
            yield break;

        yield return _layer.PressTab(book.GetSkillsTab(), Theme.Night);
        yield return Wait.For(SpendPoint(book));
        yield return Wait.For(ShowExperience(book));
        // The book is saved before this routine closes it, and offerNext waits until the layer is
        // closed as well.
        book.SaveOrsel();
        book.Close();
        yield return _layer.Close();
        offerNext();
    }

    public IEnumerator<Wait> Reborned()
    {
        yield return _layer.Open("tutorialReborned", gotIt: false);
        _layer.PointAt(_layer.Lift(view.BookSlot, Theme.Dusk), 140, 40, 1.25f);
        yield return BookOpening();
        yield return _layer.GiveWayToWindow();
        if (_layer.TryFindWindow<BookController>() is not { } book)
            yield break;

        yield return _layer.PressTab(book.GetConsumableTabButton(), Theme.Paper);
        yield return _layer.Open("tutorialConsumables", gotIt: true, TutorSpot.Left);
        yield return _layer.Press(_layer.Speech.GotIt);
        // The book is looked for again because it may have gone while the player was reading.
        if (_layer.TryFindWindow<BookController>() is null)
            yield break;

        _layer.Speech.Active = false;
        yield return _layer.PressTab(book.GetSkillsTab(), Theme.Night);
        // The part counts as completed before the upgrade step, which runs only when the upgrade
        // button is active.
        TutorialCompleted(TutorialParts.Reborned);
        if (book.GetSkillUpgrade().Active)
            yield return Wait.For(SkillUpgrade(book));
        yield return _layer.Close();

        book.SaveOrsel();
        // Unlike Skills, this part leaves the book open for the player, and the next part is
        // offered only once the book is closing.
        yield return Wait.Until(() => book.IsClosing);
        offerNext();
    }

    private static IEnumerator<Wait> ForceBubble(BubbleButton button)
    {
        while (true)
        {
            yield return Wait.Seconds(BubblePause);
            button.ForceBubbleEffect();
        }
    }

    private Wait BookOpening()
    {
        // The flag has to be raised before the wait is made, or its condition would already hold
        // and the step would pass without a tap.
        _waitsForBook = true;
        return Wait.Until(() => !_waitsForBook);
    }

    private IEnumerator<Wait> SpendPoint(BookController book)
    {
        var row = _layer.Lift(book.GetSkillPanel());
        // Minus is off from here until the point is confirmed, so the player cannot take the point
        // back midway and leave nothing to confirm.
        row.DeactivateMinus();
        _layer.PointAt(book.GetSkillPlus(), 10, 0, 1, delay: 1);
        yield return _layer.Press(book.GetSkillPlus());
        _layer.PointAt(book.GetSkillConfirm(), 10, 0, 1, delay: 1);
        yield return _layer.Press(book.GetSkillConfirm());
        TutorialCompleted(TutorialParts.Skills);
        row.ActivateMinus();
        _layer.PutBack();
    }

    private IEnumerator<Wait> ShowExperience(BookController book)
    {
        book.DeactivateExpBar();
        // The slot is shown beside the experience bar but must not react. Greying is turned off
        // along with it, so that it does not look disabled while the tutor speaks of it.
        view.BookSlot.GreysWhenDisabled = view.BookSlot.Interactable = false;
        yield return _layer.Open("tutorialExp", gotIt: true, TutorSpot.Low);
        _layer.Lift(book.GetExpBar(), Theme.Night).PopIn();
        _layer.Lift(view.BookSlot, Theme.Dusk).PopIn();
        yield return _layer.Press(_layer.Speech.GotIt);
        book.ActivateExpBar();
        view.BookSlot.Interactable = true;
        _layer.PutBack();
    }

    private IEnumerator<Wait> SkillUpgrade(BookController book)
    {
        var (row, upgrade) = (_layer.Lift(book.GetSkillPanel()), book.GetSkillUpgrade());
        row.DeactivatePlus();
        _layer.PointAt(upgrade, 10, -15, 1, delay: 1);
        upgrade.PopIn();
        yield return _layer.Press(upgrade);
        // Plus comes back only if a point is left and the first skill is below its maximum; with
        // no points left it stays off.
        if (CanSpendPoint(GameController.Instance.MyPlayerContext))
            row.ActivatePlus();
    }
}
