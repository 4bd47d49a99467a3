namespace Tarvimex.Engine;

/// <summary>A mail for the user to finish. Its link is escaped, so the body cannot add a recipient or a header.</summary>
public sealed record MailDraft(string To, string Body)
{
    public string Link => $"mailto:{To}?body={Uri.EscapeDataString(Body).Replace("%3A", ":")}";
}
