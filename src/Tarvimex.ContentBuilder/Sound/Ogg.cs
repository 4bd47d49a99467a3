/*
 * Turns two channels of samples into the bytes of an Ogg file. Samples pass through the encoder
 * state as packets into the stream, which WritePages empties into the output as pages. The headers
 * have to come first, in the order info, comments, codebooks, and the forced flush after them
 * makes the sound start on a new page.
 */
using OggVorbisEncoder;

namespace Tarvimex.ContentBuilder.Sound;

/// <summary>Encodes Ogg Vorbis, always in stereo: the encoder's mono streams cannot be read back.</summary>
public static class Ogg
{
    private const int StreamSerial = 1;
    private const int Block = 1024;
    private const float Quality = 0.4f;

    /// <summary>The encoder swallows this many samples at the start, which would cut attacks and break loops.</summary>
    private const int LeadIn = 1024;

    public static byte[] Encode(float[] left, float[] right, int sampleRate)
    {
        using var output = new MemoryStream();
        var info = VorbisInfo.InitVariableBitRate(channels: 2, sampleRate, Quality);
        var stream = new OggStream(StreamSerial);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var state = ProcessingState.Create(info);
        float[][] channels = [[.. new float[LeadIn], .. left], [.. new float[LeadIn], .. right]];
        // Taken from the left channel, so the right one must be as long.
        var length = channels[0].Length;
        // 1500 samples and the lead-in make 2524, written as blocks of 1024, 1024 and 476.
        for (var start = 0; start < length; start += Block)
        {
            state.WriteData(channels, Math.Min(Block, length - start), start);
            WritePackets();
        }

        // Marks the end so that the encoder gives up its last packets; the forced flush then
        // writes the page that is not yet full.
        state.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return output.ToArray();

        void WritePackets()
        {
            while (!stream.Finished && state.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                output.Write(page.Header);
                output.Write(page.Body);
            }
        }
    }
}
