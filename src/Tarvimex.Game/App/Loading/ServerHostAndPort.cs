using System.Net;
using System.Text.Json;

namespace Tarvimex.Game.App.Loading;

/// <summary>The answer of the address lookup.</summary>
public sealed record ServerHostAndPort(string[]? Hosts, int Port, bool Tls, string? CertName, bool ValidateCert)
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private bool IsUsable => Hosts is [_, ..] && !Hosts.Any(string.IsNullOrEmpty)
        && Port is > IPEndPoint.MinPort and <= IPEndPoint.MaxPort
        && !(Tls && string.IsNullOrEmpty(CertName));

    /// <summary>None when the body is "null", is malformed, or names no server that could be connected to.</summary>
    public static ServerHostAndPort? Parse(byte[] body)
    {
        try
        {
            return JsonSerializer.Deserialize<ServerHostAndPort>(body, Format) is { IsUsable: true } address ? address : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public JSTP.Configuration ToConfiguration() => new(Hosts ?? [], Port, Tls, CertName, ValidateCert);
}
