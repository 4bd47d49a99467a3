/*
 * Runs the fight's phases as a chain of callbacks. SetRoundOfType notes the wanted phase and, if
 * no fade is running, closes the current panel; Closed hides it, ShowNextRound makes the wanted
 * phase current and opens its panel, and Opened ends the fade. If another phase was asked for in
 * the meantime, Opened starts the chain again. The other methods prepare what surrounds the
 * panels: rings, taunts, damage and the draw penalty.
 */
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Fight;

// Switching between the phases: the panel on screen fades out, and only then the next one fades in.
public sealed partial class FightSceneController
{
    private const float DrawPenaltyToastSeconds = 2;

    /// <summary>
    /// Undefined has no panel to close, so the first request goes straight to ShowNextRound.
    /// </summary>
    private RoundType _currentRoundType = RoundType.Undefined;
    /// <summary>
    /// Null when no phase is waiting; a new request overwrites the one before.
    /// </summary>
    private RoundType? _nextRoundType;
    /// <summary>
    /// True from the start of a close until the next panel has opened, not just while one of them
    /// fades.
    /// </summary>
    private bool _isFading;

    private bool IsTutorial => _fightComponent.FightType == FightType.Tutorail;

    /// <summary>
    /// Needs both sides: Left and Right throw when theirs has not been built, whoever's turn it is.
    /// </summary>
    private (Side Picker, Side Target) Turn => _fightComponent.IsMyTurn ? (Left, Right) : (Right, Left);

    // A capitulation can come at any moment. A fade is never cut short, and of the phases asked for meanwhile the last counts.
    public void SetRoundOfType(RoundType round)
    {
        // Say Countdown is giving way to Simple when Rematch is asked for. If Countdown is still
        // closing, Simple is skipped; if Simple is already opening, it opens fully and is then
        // closed for Rematch.
        _nextRoundType = round;
        _nextAttempt?.Stop();
        if (!_isFading)
            CloseCurrentRound();
    }

    private void CloseCurrentRound()
    {
        _isFading = true;
        switch (_currentRoundType)
        {
            case RoundType.PreFight:
                _preFight.Close(() => Closed(_preFight));
                break;
            case RoundType.Countdown:
                _countdown.Close(() => Closed(_countdown));
                break;
            case RoundType.Simple:
                _round.Close(() => Closed(_round));
                break;
            case RoundType.Numbers:
                _numbers.Close(() => Closed(_numbers));
                break;
            case RoundType.Rematch:
                _rematch.Close(() => Closed(_rematch));
                break;
            default:
                ShowNextRound();
                break;
        }
    }

    /// <summary>
    /// Runs when the fade-out is over. The current phase is still the one that closed, and the next
    /// one is still waiting; ShowNextRound changes both, so it comes last.
    /// </summary>
    private void Closed(Node panel)
    {
        panel.Active = false;
        Introduce(false);
        // From Simple to Numbers the concentration goes on, since another question follows; from
        // Simple to Countdown it ends.
        if (_currentRoundType is RoundType.Simple or RoundType.Numbers && _nextRoundType != RoundType.Numbers)
            _concentrationPanel.TimeToRelax();
        _tanks?.RunPendingHits();
        ShowNextRound();
    }

    /// <summary>
    /// The phase becomes current before OpenPanel, which switches on it. The request is emptied at
    /// the same time, so that Opened can tell a newer one from this one.
    /// </summary>
    private void ShowNextRound()
    {
        (_currentRoundType, _nextRoundType) = (_nextRoundType!.Value, null);
        OpenPanel();
        CheckDrawPenalty();
        // Giving up is offered only to somebody who takes part in a duel or team fight, and not
        // once the result is shown.
        _capitulate.Active = _currentRoundType != RoundType.Rematch
            && _fightComponent is { IsWatching: false, FightType: FightType.Duel or FightType.Team };
        _timer.Warns = _currentRoundType is not (RoundType.PreFight or RoundType.Rematch);
        ResumeCountdown();
    }

    private void OpenPanel()
    {
        switch (_currentRoundType)
        {
            case RoundType.PreFight:
                _preFight.Active = true;
                _preFight.Init(_fightComponent, Opened(PreFightOpened));
                break;
            case RoundType.Countdown:
                _countdown.Active = true;
                _countdown.Init(_fightComponent, this, Left.Panel.Categories, Right.Panel.Categories, Opened(CountdownOpened));
                SetRings(isOnCategories: true);
                break;
            case RoundType.Simple:
                _round.Active = true;
                _round.Init(_fightComponent, this, Opened(QuestionOpened));
                PrepareForQuestion(_fightComponent.SelectionData.Question);
                break;
            case RoundType.Numbers:
                _numbers.Active = true;
                _numbers.Init(_fightComponent, Opened(QuestionOpened));
                PrepareForQuestion(_fightComponent.NumericalData.Question);
                break;
            case RoundType.Rematch:
                // The result belongs to nobody's turn, so the damage scaling and the ring left
                // from the last question are taken away.
                UnscaleDamage();
                _ringController.HideRing();
                _tanks?.StepBack();
                _rematch.Active = true;
                _rematch.Init(_fightComponent, Opened(RematchOpened));
                break;
            default:
                // Connecting and Undefined end here, so they must not be asked for.
                throw new InvalidOperationException($"The fight scene has no panel for {_currentRoundType}.");
        }
    }

    /// <summary>
    /// Wraps what a panel does once it is open. The fade ends first and the waiting phase is looked
    /// at last, so finish runs even for a panel that is about to be closed again.
    /// </summary>
    private Action Opened(Action finish) => () =>
    {
        _isFading = false;
        finish();
        if (_nextRoundType is not null)
            CloseCurrentRound();
    };

    private void PreFightOpened()
    {
        Introduce(true);
        OfferTaunts(packs => packs.PreFight);
    }

    private void CountdownOpened() => OfferTaunts(packs => _fightComponent.IsMyTurn ? packs.MyTurn : packs.EnemyTurn);

    private void RematchOpened()
    {
        SetVoices(isPreFight: false);
        OfferTaunts(packs => _fightComponent.IsVictory() ? packs.PostFightWin : packs.PostFightLose);
    }

    private void QuestionOpened()
    {
        _concentrationPanel.TimeToConcentrate();
        // Without a category there is nothing to scale the damage by.
        if (_fightComponent.LastCategory != FightComponent.NoCategory)
            ScaleDamage();
    }

    private void PrepareForQuestion(FightQuestionData question)
    {
        _tauntsShowButton.Active = false;
        _tauntController.HideTaunts();
        // Against Orsel a choice question shows no ring, but a number question does.
        if (!IsAgainstOrsel || _currentRoundType == RoundType.Numbers)
            SetRings(isOnCategories: false);
        if (!IsAgainstOrsel)
            return;

        // There was no category panel to sound the start, but a clip of the daily fight must be heard from its first note.
        if (_fightComponent.FightType == FightType.Orsel || !question.HasAudio)
            MusicManager.Instance.StartRound();
        foreach (var side in Sides)
            side.Panel.Progress.DeactivateOrselInfo();
    }

    // A spectator has nobody to say anything to: the fight server takes no word from one.
    private void OfferTaunts(Func<TauntPacks, Taunt[]> choose)
    {
        if (IsTutorial || _fightComponent.IsWatching)
            return;

        _tauntsShowButton.Active = true;
        // The pack is chosen only when HideTaunts calls back, so whose turn it is, or who won, is
        // read at that moment.
        _tauntController.HideTaunts(() => _tauntController.SetTaunts(choose(TauntsInfo.TauntPacks)));
    }

    private void RoundTimeRanOut()
    {
        // In the other fights it is the server that says when an answer comes too late.
        if (_fightComponent.FightType == FightType.Daily)
            ShownRound?.TimeIsUp();

        _fightComponent.InvokeTimerEnded();
        // Time running out on the result takes the player home, unless another phase, such as a
        // new fight, is already waiting.
        if (_currentRoundType == RoundType.Rematch && _nextRoundType is null)
            _fightComponent.GoBack();
    }

    private void ScaleDamage() => Turn.Picker.Panel.ScaleDamage(Turn.Target.Panel, _fightComponent.LastCategory);

    private void UnscaleDamage()
    {
        foreach (var side in Sides)
            side.Panel.Progress.UnscaleCalculatorChildren();
    }

    private void SetRings(bool isOnCategories)
    {
        // A team in a tank has no avatars to put a ring around.
        if (Turn.Picker.Avatars is not { } picker)
            return;

        _ringController.HideRing();
        if (isOnCategories)
            _ringController.ShowRingAsTurn(picker.Main, picker.Side);
        else
            _ringController.ShowRing(picker.Main);
    }

    private void CheckDrawPenalty()
    {
        // Both sides burn or not together, so the left one serves as the memory of the last state.
        // The notice thus appears once, when the penalty begins, and not again with each phase;
        // its end is silent.
        if (_fightComponent.DrawPenalty == Left.Panel.IsBurning)
            return;

        foreach (var side in Sides)
            side.Panel.IsBurning = _fightComponent.DrawPenalty;
        if (_fightComponent.DrawPenalty)
        {
            QuickNotificationManager.CreateQuickNotification(
                Texts.Get("drawPenaltyNotification"), OurColors.QuickNotificationNegative, DrawPenaltyToastSeconds);
        }
    }
}
