/*
 * Fills the connection log past its limit, sends it twice over a test wire and reads what the peer
 * heard.
 */
using Tarvimex.Game.Fight;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.Fight;

public sealed class FightConnectionLogTests
{
    [Fact]
    public void AReportCarriesTheLatestLinesOnlyAndEmptiesTheLog()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        var logger = new ConnectionLogger();
        for (var i = 0; i <= ConnectionLogger.MaxLines; i++)
            logger.Log($"line {i}");

        logger.SendAndClear();
        logger.SendAndClear();

        var lines = peer.Hear().Select(Log).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(ConnectionLogger.MaxLines, lines[0].Length);
        Assert.EndsWith(": line 1", lines[0][0]);
        Assert.EndsWith($": line {ConnectionLogger.MaxLines}", lines[0][^1]);
        // The second report has an empty log, and splitting an empty text gives one empty string,
        // not none.
        Assert.Equal([""], lines[1]);
    }

    private static string[] Log(string packet)
    {
        // The report is itself JSON held as a string inside the packet, hence the second parse.
        var report = JsonNode.Parse(packet)!["crashLog"]![0]!.GetValue<string>();
        var json = JsonNode.Parse(report)!;
        Assert.Equal("fight-connection-error", json["type"]!.GetValue<string>());
        return json["log"]!.GetValue<string>().Split('\n');
    }
}
