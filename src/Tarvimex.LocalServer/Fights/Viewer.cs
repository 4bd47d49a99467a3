using System.Security.Cryptography;
using System.Text;

namespace Tarvimex.LocalServer.Fights;

/// <summary>Someone who is told how a fight goes: a spectator, or a <see cref="Fighter"/>.</summary>
/// <param name="side">The index of the team that this viewer sees on the left, as "teammates".</param>
public class Viewer(Player player, int side)
{
    private const int TicketLength = 32;

    private string _ticket = NewTicket();

    public string PlayerId { get; } = player.Id;

    public string Language { get; set; } = player.Language;

    public int Side => side;

    public int OtherSide => 1 - side;

    /// <summary>To the fight server.</summary>
    public Connection? Connection { get; set; }

    /// <summary>The secret that lets this viewer connect. Any earlier one stops working.</summary>
    public string IssueTicket() => _ticket = NewTicket();

    public bool Holds(string ticket) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(ticket), Encoding.UTF8.GetBytes(_ticket));

    /// <summary>A side as it travels: 0 for this viewer's own, 1 for the other and 2 for neither.</summary>
    public int Relative(int? someSide) => someSide is null ? 2 : someSide == side ? 0 : 1;

    /// <summary>A value of each side as "teammates" and "opponents".</summary>
    public JsonObject Mirror(Func<int, object?> ofSide) =>
        Json.Object(new { teammates = ofSide(side), opponents = ofSide(OtherSide) });

    private static string NewTicket() => RandomNumberGenerator.GetHexString(TicketLength, lowercase: true);
}
