namespace Tarvimex.Game.Menu.Ads;

public enum SurveyEvent
{
    Received,
    NotAvailable,
    Opened,
    Completed,
    UserNotEligible,
    UserRejected,
    Closed,
}

/// <summary>What the game needs of a service of paid surveys.</summary>
public interface ISurveyService
{
    /// <summary>On the main thread, with a message that may be empty. Every showing ends with <see cref="SurveyEvent.Closed"/>.</summary>
    event Action<SurveyEvent, string>? Reported;

    bool IsPresent { get; }

    /// <summary>Starts fetching single surveys, shown only on request, for the player with that id.</summary>
    void Initialize(string requestId);

    void Show();
}
