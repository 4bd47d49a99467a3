namespace Tarvimex.LocalServer.Fights;

/// <summary>
/// How long everything takes, in seconds. The client drops what arrives for a panel that is not open yet and cuts short
/// what is still playing at the next phase, so the pauses follow its animations.
/// </summary>
public static class Pace
{
    public const double ReadyCheck = 15;
    public const double Connecting = 15;
    public const double Introduction = 5;
    public const double RematchCountdown = 3.5;
    public const double RematchOffer = 25;

    public const double CategoryPick = 15;
    public const double SubcategoryPick = 10;
    public const double ChoiceQuestion = 20;
    public const double NumberQuestion = 25;
    public const double MapQuestion = 30;

    /// <summary>Extra time to take in a picture or a clip.</summary>
    public const double Media = 5;

    /// <summary>The buttons come back 2 seconds into it.</summary>
    public const double SecondAttempt = 12;

    /// <summary>An answer given at the last moment is still on its way.</summary>
    public const double Grace = 0.4;

    public const double CategoryShown = 0.6;
    public const double SubcategoryShown = 0.9;

    /// <summary>Lets the last answer land before the others are laid beside it.</summary>
    public const double LastAnswerShown = 0.5;

    public const double CorrectChoiceShown = 1.6;
    public const double HealthShown = 1.5;

    /// <summary>The winner's mark, before the blow.</summary>
    public const double WinnerShown = 1;

    /// <summary>A duel's drawn map step has no winner to wait for, only the blinking that starts at 4 seconds.</summary>
    public const double DrawnPlacesShown = 5.5;

    /// <summary>A team's markers come in one after another.</summary>
    public static double ChoicesShown(int teamSize) => 1 + 0.3 * teamSize;

    /// <summary>The teams' averages appear after 2 seconds.</summary>
    public static double NumbersShown(bool teams) => teams ? 3.2 : 1.2;

    public static double UntilNumberWinner(bool averageMoved) => averageMoved ? 5 : 2;

    /// <summary>The camera starts framing after 1 second; then the teams' markers merge.</summary>
    public static double PlacesShown(bool teams) => teams ? 4 : 3;

    public static double UntilMapWinner(bool anyInRadius) => anyInRadius ? 8 : 4;
}
