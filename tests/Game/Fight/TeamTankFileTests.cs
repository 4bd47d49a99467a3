/*
 * Checks how tank presets are read from the copy in the host's data folder when that copy is good,
 * damaged or absent. The tests put the bytes they want at that path, then either set up a Tank on
 * the test screen and look at its stage and pieces, or call the serializer directly. Damaged bytes
 * come from the shipped file or from freshly written presets, and are looked up by name, so a
 * theory case carries only a string.
 */
using System.Text;
using Tarvimex.ContentBuilder.Tanks;
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class TeamTankFileTests : IDisposable
{
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(Repository.Streaming, TankStateSerializer.FileName));

    /// <summary>
    /// Each value is a function, so its bytes are built only when its case runs; null means that no
    /// file is written. The "huge" case adds 1 &lt;&lt; 20 bytes to the shipped ones, so it is
    /// longer than the test lets the tank allocate.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]?>> Damaged = new()
    {
        ["missing"] = () => null,
        ["empty"] = () => [],
        ["text"] = () => "Not a tank, but long enough for a header."u8.ToArray(),
        ["cut short"] = () => Shipped[..(Shipped.Length / 2)],
        ["huge"] = () => [.. Shipped, .. new byte[1 << 20]],
        ["another class"] = () => Renamed("TankState", "BankState"),
        ["a member missing"] = () => Renamed("IsSplit", "IsSpilt"),
        ["two presets"] = () => TankStatesWriter.SerializeTankStates([Preset(), Preset()]),
        ["too few pieces"] = () => TankStatesWriter.SerializeTankStates([Preset(), Preset(), Preset(pieces: 9)]),
        ["no number"] = () => TankStatesWriter.SerializeTankStates([Preset(), Preset(), Preset(x: float.NaN)]),
        ["a billion nulls"] = () => Convert.FromHexString(
            "00" + "01000000FFFFFFFF0100000000000000" + "10" + "01000000" + "00CA9A3B" + "0E" + "00CA9A3B" + "0B"),
    };

    private readonly TestScreen _screen = new("TeamTankFile");

    public static TheoryData<string> Damages => [.. Damaged.Keys];

    private string Copy => _screen.Host.Data[TankStateSerializer.FileName];

    public void Dispose() => _screen.Dispose();

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsLoggedAndTheTankCatchesUpAtItsNextHit(string damage)
    {
        if (Damaged[damage]() is { } bytes)
            File.WriteAllBytes(Copy, bytes);
        var tank = _screen.Scene.Add(new Tank(isLeftSide: false));

        // This counter covers the current thread only, and it is read after the tank is made, so
        // just the set-up is measured.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        tank.SetUpTank([], emblem: null, startHp: 0.2f);

        // Reading the "huge" file whole into memory would already break this limit, as would
        // trusting a count that a short file claims.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
        Assert.Single(_screen.Host.Logged, entry => entry.Message.StartsWith("tankStates.dat cannot be read: "));
        // With presets a health of 0.2 would not leave the tank whole; without them it starts
        // whole, and only the hit below brings it to a damaged stage.
        Assert.Equal("whole", tank.Stage);
        tank.TakeDamage(0.1f, delayInSeconds: 0);
        _screen.Driver.Wait(1);
        Assert.Equal("tilted", tank.Stage);
    }

    [Fact]
    public void NoChangedByteMakesTheReaderThrow()
    {
        // One piece per preset keeps the file short, since each of its bytes costs three writes
        // and three reads.
        var small = TankStatesWriter.SerializeTankStates([Preset(pieces: 1), Preset(pieces: 1), Preset(pieces: 1)]);
        for (var place = 0; place < small.Length; place++)
        {
            foreach (var value in new byte[] { 0, 10, 0xFF })
            {
                File.WriteAllBytes(Copy, [.. small[..place], value, .. small[(place + 1)..]]);
                // A changed byte may leave the file readable, or may equal the old byte, so three
                // presets are as good an answer as null; an exception fails the test.
                Assert.True(TankStateSerializer.DeserializeStates(pieces: 1) is null or { Length: 3 });
            }
        }
    }

    [Theory]
    [InlineData(0.75f, "whole", false)]
    [InlineData(0.6f, "whole", true)]
    [InlineData(0.3f, "split", true)]
    [InlineData(0.1f, "tilted", true)]
    [InlineData(0f, "smoking", true)]
    public void TheStartReplacesTheCopyAndATankFirstSeenDamagedTakesItsPreset(float health, string stage, bool duckIsDown)
    {
        // The copy starts unreadable, so the damaged stages expected below can come only from the
        // file that the next call puts in its place.
        File.WriteAllText(Copy, "damaged");
        TankStateSerializer.MoveTankStatesFileFromStreamingToPersistentPath();

        var tank = _screen.Scene.Add(new Tank(isLeftSide: true).At(0, -350));
        tank.SetUpTank([], emblem: null, health);
        // Taken right after set-up and compared later: pieces that start in their preset places
        // drift 10 units at most, while pieces still falling would move further.
        var places = tank.Pieces.Select(piece => piece.Position).ToList();
        _screen.Driver.ShotLater($"{health}", seconds: 2);

        Assert.Equal((stage, duckIsDown), (tank.Stage, tank.Pieces.Single(piece => piece.Name == "duck").Y < 250));
        Assert.All(tank.Pieces.Zip(places), pair => Assert.InRange(Vector2.Distance(pair.First.Position, pair.Second), 0, 10));
        Assert.DoesNotContain(tank.Pieces, piece => piece.IsMoving);
    }

    [Fact]
    public void WithoutTheShippedFileAnEarlierCopyStays()
    {
        // An empty folder serves as the streaming folder, so the move finds nothing to copy and
        // has to leave the data folder alone.
        using var nothing = new TempFolder();
        using var host = new TestApp(platform => platform with { StreamingFolder = nothing.Path });
        File.WriteAllBytes(host.Data[TankStateSerializer.FileName], Shipped);

        TankStateSerializer.MoveTankStatesFileFromStreamingToPersistentPath();

        Assert.Equal("Maybe file tankStates.dat does not exist!", Assert.Single(host.Logged).Message);
        Assert.Equal(Shipped, File.ReadAllBytes(host.Data[TankStateSerializer.FileName]));
    }

    private static WreckPreset Preset(int pieces = 10, float x = 0) =>
        new(0.2f, true, true, false, [.. Enumerable.Repeat(new PiecePose("", x, 0, 0), pieces)]);

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so all other bytes survive. The names
    /// swapped have equal length, which keeps the file's size and the place of everything after
    /// them.
    /// </summary>
    private static byte[] Renamed(string name, string other) =>
        Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(Shipped).Replace(name, other));
}
