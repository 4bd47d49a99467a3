namespace Tarvimex.LocalServer.Wire;

/// <summary>Thrown to answer a call with an error that the rules give. Nothing that the call did so far is kept or sent.</summary>
/// <param name="description">Never shown, except by the few screens that expect a text in the player's language.</param>
public sealed class Refusal(string description, int code = 0, object? details = null) : Exception(description)
{
    public const int FightIsUnavailable = 1;
    public const int GroupFightIsUnavailable = 2;
    public const int NoEnergy = 103;
    public const int NoEnergyTeammate = 104;
    public const int NotEnoughGold = 301;
    public const int NotEnoughGems = 302;
    public const int OnlyPartyLeader = 501;
    public const int ActionBlockedWhenInParty = 502;

    /// <summary>Any code but 0 keeps the client from showing the key on its own.</summary>
    private const int ShownByCaller = 600;

    public int Code => code;

    public string? Key { get; private init; }

    /// <summary>The error's "data".</summary>
    public object? Details => details;

    /// <summary>The client shows the text of this key as a toast.</summary>
    public static Refusal Toast(string key) => new(key) { Key = key };

    /// <summary>For the calls whose screens show the key's text themselves, and would show a <see cref="Toast"/> twice.</summary>
    public static Refusal Keyed(string key) => new(key, ShownByCaller) { Key = key };
}
