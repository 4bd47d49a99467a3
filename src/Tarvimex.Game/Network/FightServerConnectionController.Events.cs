/*
 * Turns events pushed by the fight server into C# events that carry one JSON object, or null when
 * the event has no arguments. PrepareDispatch works in two stages: it reads the argument at once,
 * then returns an action that finds the subscribers through ListenersOf and calls them. A new
 * event needs a member here and an arm in ListenersOf. Names such as "ready" and "onAnotherDevice"
 * also exist on the game server's controller, but subscriptions there do not hear this server.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class FightServerConnectionController
{
    /// <summary>Hears a fight-server event on the main thread, with its one argument, or none if it came without.</summary>
    public delegate void OnServerDelegate(JsonObject? data);

    /// <summary>
    /// Listeners must be ready for null data, since any of these events may come without an
    /// argument.
    /// </summary>
    public event OnServerDelegate? OnFightContextEvent;
    public event OnServerDelegate? OnBeginFightEvent;
    public event OnServerDelegate? OnUpdateAttacksEvent;
    public event OnServerDelegate? OnCategoryPickingEvent;
    public event OnServerDelegate? OnCategoryPickedEvent;
    public event OnServerDelegate? OnSubcategoryPickingEvent;
    public event OnServerDelegate? OnSubcategoryPickedEvent;
    public event OnServerDelegate? OnCategorySuggested;
    public event OnServerDelegate? OnSelectionSubroundEvent;
    public event OnServerDelegate? OnSelectionCorrectAnswerEvent;
    public event OnServerDelegate? OnAllSelectionAnswersEvent;
    public event OnServerDelegate? OnContinueSelectionSubroundEvent;
    public event OnServerDelegate? OnUpdateHealthEvent;
    /// <summary>
    /// The wire names say "number" where the members say "Numerical": "numberSubround" raises this
    /// one, and "allNumberAnswers" raises OnAllNumericalAnswersEvent.
    /// </summary>
    public event OnServerDelegate? OnNumericalSubroundEvent;
    public event OnServerDelegate? OnNumericalTeammateAnswerEvent;
    public event OnServerDelegate? OnAllNumericalAnswersEvent;
    public event OnServerDelegate? OnNumericalCorrectAnswerEvent;
    public event OnServerDelegate? OnMapSubroundEvent;
    public event OnServerDelegate? OnMapTeammateAnswerEvent;
    public event OnServerDelegate? OnAllMapAnswersEvent;
    public event OnServerDelegate? OnMapCorrectAnswerEvent;
    public event OnServerDelegate? OnFightEndEvent;
    public event OnServerDelegate? OnReady;
    public event OnServerDelegate? OnBeginRematch;
    public event OnServerDelegate? OnError;
    public event OnServerDelegate? OnSessionEnd;
    public event OnServerDelegate? OnPlayerOnline;
    public event OnServerDelegate? OnTaunt;
    public event OnServerDelegate? OnSpectators;
    public event OnServerDelegate? OnAnotherDevice;

    /// <summary>
    /// Only the first argument is used: [] gives null, [{"a":1}] gives that object, and anything
    /// after the first is ignored.
    /// </summary>
    private protected override Action PrepareDispatch(Event serverEvent)
    {
        // Read here, on the receiving thread, so that an argument of another kind drops the connection.
        var data = serverEvent.Arguments.Count == 0 ? null : serverEvent.Arguments[0].RequiredObject();
        // Only the lookup and the call are deferred, so whoever is subscribed when the action runs
        // is called. Moving the read of data in here would let a malformed argument fail in the
        // action instead of on the receiving thread.
        return () => ListenersOf(serverEvent.Name)?.Invoke(data);
    }

    /// <summary>
    /// Maps a wire name, compared exactly, to the current subscribers. The result is null when a
    /// known event has none, and the caller's ?. then skips it; an unknown name gives a delegate
    /// that writes a log line and ignores the data.
    /// </summary>
    private OnServerDelegate? ListenersOf(string eventName) => eventName switch
    {
        "fightContext" => OnFightContextEvent,
        "beginFight" => OnBeginFightEvent,
        "updateAttacks" => OnUpdateAttacksEvent,
        "categoryPick" => OnCategoryPickingEvent,
        "categoryPicked" => OnCategoryPickedEvent,
        "subcategoryPick" => OnSubcategoryPickingEvent,
        "subcategoryPicked" => OnSubcategoryPickedEvent,
        "categorySuggested" => OnCategorySuggested,
        "selectionSubround" => OnSelectionSubroundEvent,
        "selectionCorrectAnswer" => OnSelectionCorrectAnswerEvent,
        "allSelectionAnswers" => OnAllSelectionAnswersEvent,
        "continueSelectionSubround" => OnContinueSelectionSubroundEvent,
        "updateHealth" => OnUpdateHealthEvent,
        "numberSubround" => OnNumericalSubroundEvent,
        "numberTeammateAnswer" => OnNumericalTeammateAnswerEvent,
        "allNumberAnswers" => OnAllNumericalAnswersEvent,
        "numberCorrectAnswer" => OnNumericalCorrectAnswerEvent,
        "mapSubround" => OnMapSubroundEvent,
        "mapTeammateAnswer" => OnMapTeammateAnswerEvent,
        "allMapAnswers" => OnAllMapAnswersEvent,
        "mapCorrectAnswer" => OnMapCorrectAnswerEvent,
        "fightEnd" => OnFightEndEvent,
        "ready" => OnReady,
        "beginRematch" => OnBeginRematch,
        "error" => OnError,
        "sessionEnd" => OnSessionEnd,
        "playerOnline" => OnPlayerOnline,
        "taunt" => OnTaunt,
        "spectators" => OnSpectators,
        "onAnotherDevice" => OnAnotherDevice,
        _ => _ => Write($"Unknown event: {eventName}"),
    };
}
