using System.Net;
using System.Text.Json;

namespace Tarvimex.Game.App.Loading;

/// <summary>The answer of the address lookup.</summary>
public sealed record ServerHostAndPort(string[]? Hosts, int Port, bool Tls, string? CertName, bool ValidateCert)
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>None when the body is "null", which says that there is no server now, or when it cannot be used.</summary>
    /// <param name="unreadable">Why the body cannot be used: it is malformed or names no server that could be connected to.</param>
    public static ServerHostAndPort? Parse(byte[] body, out string? unreadable)
    {
        ServerHostAndPort? address;
        try
        {
            address = JsonSerializer.Deserialize<ServerHostAndPort>(body, Format);
        }
        catch (JsonException e)
        {
            unreadable = $"it is no JSON of an address: {e.Message}";
            return null;
        }

        unreadable = address is null ? null : Flaw(address);
        return unreadable is null ? address : null;
    }

    private static string? Flaw(ServerHostAndPort address) => address switch
    {
        { Hosts: not [_, ..] } => "it names no host",
        { Hosts: var hosts } when hosts.Any(string.IsNullOrEmpty) => "it names an empty host",
        { Port: <= IPEndPoint.MinPort or > IPEndPoint.MaxPort } => $"its port {address.Port} is out of range",
        { Tls: true, CertName: null or "" } => "it asks for a secured connection without naming the certificate",
        _ => null,
    };

    public JSTP.Configuration ToConfiguration() => new(Hosts ?? [], Port, Tls, CertName, ValidateCert);
}
