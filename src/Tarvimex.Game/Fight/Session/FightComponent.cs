using Tarvimex.Game.Network;
using static Tarvimex.Game.Network.FightServerConnectionController;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The fight session: one for the whole run, holding the fight of the moment. It follows the fight server's events, sends the
/// player's answers, and drives the fight scene through view jobs and the map scene through events. It keeps no timer of its
/// own: when a deadline passes, the server's next event moves the fight on.
/// </summary>
public sealed partial class FightComponent
{
    private TeamData? _team2;

    public FightComponent()
    {
        var fight = FightServerConnectionController.Instance;
        fight.OnBeginFightEvent += Always(BeginFightHandler);
        fight.OnUpdateAttacksEvent += UnlessRecovering(UpdateAttacksHandler);
        fight.OnCategoryPickingEvent += StartingPhase(CategoryPickingHandler);
        fight.OnCategoryPickedEvent += UnlessRecovering(CategoryPickedHandler);
        fight.OnSubcategoryPickingEvent += UnlessRecovering(SubcategoryPickingHandler);
        fight.OnSubcategoryPickedEvent += UnlessRecovering(SubcategoryPickedHandler);
        fight.OnSelectionSubroundEvent += StartingPhase(SelectionSubroundHandler);
        fight.OnSelectionCorrectAnswerEvent += UnlessRecovering(SelectionCorrectAnswerHandler);
        fight.OnContinueSelectionSubroundEvent += UnlessRecovering(ContinueSelectionSubroundHandler);
        fight.OnUpdateHealthEvent += Always(UpdateHealthHandler);
        fight.OnAllSelectionAnswersEvent += UnlessRecovering(AllSelectionAnswersHandler);
        fight.OnNumericalSubroundEvent += StartingPhase(NumericalSubroundHandler);
        fight.OnNumericalTeammateAnswerEvent += UnlessRecovering(NumericalTeammateAnswerHandler);
        fight.OnAllNumericalAnswersEvent += UnlessRecovering(AllNumericalAnswersHandler);
        fight.OnNumericalCorrectAnswerEvent += UnlessRecovering(NumericalCorrectAnswerHandler);
        fight.OnFightEndEvent += StartingPhase(FightEndHandler);
        fight.OnMapSubroundEvent += StartingPhase(MapSubroundHandler);
        fight.OnMapTeammateAnswerEvent += UnlessRecovering(MapTeammateAnswerHandler);
        fight.OnAllMapAnswersEvent += UnlessRecovering(AllMapAnswersHandler);
        fight.OnMapCorrectAnswerEvent += UnlessRecovering(MapCorrectAnswerHandler);
        fight.OnBeginRematch += UnlessRecovering(_ => BeginRematchHandler());
        fight.OnError += _ => ErrorHandler();
        fight.OnCategorySuggested += UnlessRecovering(CategorySuggestedHandler);
        fight.OnReady += Always(ReadyHandler);
        fight.OnSessionEnd += _ => SessionEndHandler();
        fight.OnPlayerOnline += Always(PlayerOnlineHandler);
        fight.OnTaunt += Always(TauntHandler);
        fight.OnSpectators += Always(SpectatorsHandler);

        var game = ConnectionController.Instance;
        game.OnOrselEndEvent += OrselEndHandler;
        game.OnGoldRewardEvent += GoldRewardHandler;
        game.OnExpRewardEvent += ExpRewardHandler;
    }

    public ReadyComponent ReadyComponent { get; } = new();

    /// <summary>The own team, or for a spectator the one on the left.</summary>
    public TeamData Team1 { get => field ?? throw NotYet(nameof(Team1)); set; }

    public TeamData Team2 { get => _team2 ?? throw NotYet(nameof(Team2)); set => _team2 = value; }

    /// <summary>False until the first fight of the run.</summary>
    public bool HasOpponents => _team2 is not null;

    public FightType FightType { get; set; }

    public bool IsWatching { get; set; }

    public bool IsRanked { get; private set; }

    public bool InTanks { get; private set; }

    /// <summary>A single player stays on foot, whatever the context says.</summary>
    public bool IsTankFight => InTanks && IsGroupFight();

    public RoundType Round { get; private set; }

    /// <summary>The deadline of the phase, in Unix milliseconds on the server's clock.</summary>
    public long TimerEnd { get; set; }

    /// <summary>After a drawn round: another draw burns both sides' health.</summary>
    public bool DrawPenalty { get; private set; }

    public int NumberOfSpectators { get; private set; }

    private static FightServerConnectionController Server => FightServerConnectionController.Instance;

    public bool IsGroupFight() => FightType == FightType.Team;

    // Only events in an order that no server sends get here, such as answers to a question that never came. Like a value of
    // the wrong kind, that drops the connection, and the fight is joined again where it stands.
    private static FormatException NotYet(string what) => new($"The fight has no {what} yet.");

    private static OnServerDelegate Always(Action<JsonObject> handler) => data => handler(data ?? []);

    // A client that came back between two questions has no round on screen for such an event to act on.
    private OnServerDelegate UnlessRecovering(Action<JsonObject> handler) => data =>
    {
        if (!_isRecovering)
            handler(data ?? []);
    };

    private OnServerDelegate StartingPhase(Action<JsonObject> handler) => data =>
    {
        _isRecovering = false;
        handler(data ?? []);
    };
}
