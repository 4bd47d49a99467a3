namespace Tarvimex.Game.Menu.Requests;

public enum AskNotificationAnswer
{
    Yes,
    No,

    /// <summary>Swiped away, or left to run out.</summary>
    Hide,
}

public static class AskNotificationAnswerExtension
{
    /// <summary>The answer's name in analytics.</summary>
    public static string StringValue(this AskNotificationAnswer answer) => Enum.GetName(answer) ?? "";
}
