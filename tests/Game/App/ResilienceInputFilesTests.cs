/*
 * Drives one theory from a table of inputs, each with a source of valid bytes, a reader to feed
 * them to and the exceptions that reader may throw. The valid bytes go through first, then 150
 * damaged copies, each on a pool thread with a limit on time and allocation. At the end the files
 * outside the data folder and the host's log are checked. The readers find their files through
 * Application.Current, so they need the host that the constructor makes.
 */
using System.IO.Compression;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Fight.Daily;
using ZipFile = Tarvimex.Game.App.Assets.ZipFile;

namespace Tarvimex.Tests.Game.App;

/// <summary>
/// Damaged copies of real files go through the code that reads them. Each ends in a result or in the exception that its
/// caller handles, soon, within a bounded amount of memory, and without a write outside the data folder.
/// </summary>
public sealed class ResilienceInputFilesTests : IDisposable
{
    private const int Damages = 150;
    /// <summary>
    /// 96 &lt;&lt; 20 is 100,663,296 bytes, the limit for one damaged copy and not for the whole
    /// run.
    /// </summary>
    private const long MostBytesAllocated = 96 << 20;
    private const long QuestionPixels = 3072 * 2048;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly string Media = Path.Combine(Repository.Content, "server", "questions", "media");

    /// <summary>
    /// The sources are functions, so listing the names for the theory reads no files. Tank states
    /// and daily answers name no exception: their readers must cope with any damage without
    /// throwing.
    /// </summary>
    private static readonly Dictionary<string, Input> Inputs = new()
    {
        ["installer archive"] = new(Installer, Install, typeof(InvalidDataException)),
        ["bundle"] = new(SmallBundle, OpenBundle, typeof(InvalidDataException), typeof(DamagedFileException), typeof(IOException)),
        ["question picture"] = new(
            () => File.ReadAllBytes(Path.Combine(Media, "1232-low.png")), ShowPicture, typeof(InvalidDataException)),
        ["question clip"] = new(() => File.ReadAllBytes(Path.Combine(Media, "toccata.ogg")), PlayClip, typeof(InvalidDataException)),
        ["tank states"] = new(() => File.ReadAllBytes(Path.Combine(Repository.Streaming, TankStateSerializer.FileName)), ReadTanks),
        ["daily answers"] = new(DailyAnswers, ReadAnswers),
    };

    private readonly TempFolder _sandbox = new();
    private readonly TestApp _host;

    public ResilienceInputFilesTests()
    {
        Directory.CreateDirectory(_sandbox["data"]);
        // The data folder lies one level below the sandbox, so a write that climbs out of it by
        // one step lands where Outside looks.
        _host = new TestApp(platform => platform with { DataFolder = _sandbox["data"] });
    }

    public static TheoryData<string> Names => [.. Inputs.Keys];

    public void Dispose()
    {
        // The host goes first, since its data folder is inside the sandbox.
        _host.Dispose();
        _sandbox.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public async Task ADamagedFileEndsInAnErrorItsReaderExpects(string name)
    {
        var input = Inputs[name];
        var valid = input.Valid();
        var mutator = new Mutator(seed: 7);
        // Taken before the first feed, so that a stray write by the valid input is noticed as
        // well.
        var outside = Outside();
        // Runs outside the catch below: if the undamaged bytes already fail, the test fails here
        // and not under the guise of damage.
        input.Feed(valid);

        for (var i = 0; i < Damages; i++)
        {
            var damaged = mutator.Bytes(valid);
            // A separate thread lets the test notice a reader that never returns.
            var work = Task.Run(() =>
            {
                // Counts what this thread has allocated in total, whether or not it was freed
                // since. The lambda awaits nothing, so both readings come from the same thread.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    // The filter compares exact types, so a class derived from an expected
                    // exception is not let through.
                    input.Feed(damaged);
                }
                catch (Exception e) when (input.Expected.Contains(e.GetType()))
                {
                }

                return GC.GetAllocatedBytesForCurrentThread() - allocated;
            });

            // The delay runs on system time, independent of the game clock.
            var finished = await Task.WhenAny(work, Task.Delay(Patience, TimeProvider.System));
            Assert.True(finished == work, $"Damage {i} of the {name} was still being read after {Patience}.");
            // Awaiting the finished task rethrows any exception that was not expected, including a
            // failed assertion inside a reader.
            Assert.InRange(await work, 0, MostBytesAllocated);
        }

        Assert.Equal(outside, Outside());
        // Catches exceptions that were logged instead of thrown.
        Assert.DoesNotContain(_host.Logged, entry => entry.Type == LogType.Exception);
    }

    private static byte[] SmallBundle()
    {
        using var real = System.IO.Compression.ZipFile.OpenRead(Path.Combine(Repository.Streaming, "CharAssetBundles", "char0"));
        // Takes all JSON entries but only the two smallest pictures, which keeps 150 rounds short.
        var chosen = real.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal))
            .Concat(real.Entries.Where(entry => entry.Name.EndsWith(".png", StringComparison.Ordinal)).OrderBy(entry => entry.Length).Take(2));
        // The query is lazy: Zip reads the entries while the source archive is still open.
        return Zip(chosen.Select(entry => (entry.FullName, Read(entry))));
    }

    /// <summary>
    /// An archive within an archive, so damage can hit the outer structure or the bundle inside it.
    /// </summary>
    private static byte[] Installer() => Zip([("CharAssetBundles/", []), ("CharAssetBundles/char0", SmallBundle())]);

    private static void Install(byte[] bytes) => ZipFile.UnZip(Application.Current.Platform.DataFolder, new MemoryStream(bytes));

    private static void OpenBundle(byte[] bytes)
    {
        var path = Application.Current.DataPath("bundle");
        File.WriteAllBytes(path, bytes);
        using var bundle = new Bundle(path);
        // Decodes every sprite, so that the picture data is exercised too and not only the
        // bundle's entries.
        Array.ForEach(bundle.LoadAll<Sprite>(), sprite => sprite.Decode().Dispose());
        bundle.LoadAll<TextAsset>();
    }

    private static void ShowPicture(byte[] bytes) => Sprite.FromEncoded("question", bytes, QuestionPixels).Decode().Dispose();

    private static void PlayClip(byte[] bytes)
    {
        var clip = AudioClip.FromOgg("question", bytes);
        new AudioSource { Clip = clip }.Play();
        // Reading from the mixer pulls the clip's samples through. The buffer holds two floats per
        // sample step and at most 60 seconds, so a damaged length cannot make the test itself ask
        // for a huge array.
        Application.Current.State<AudioMixer>().Read(new float[(int)(Math.Min(clip.Length, 60) * AudioMixer.SampleRate) * 2]);
    }

    private static void ReadTanks(byte[] bytes)
    {
        File.WriteAllBytes(Application.Current.DataPath(TankStateSerializer.FileName), bytes);
        // Either nothing or exactly three states is a valid outcome; any other count fails the
        // assertion, which no expected type covers.
        Assert.True(TankStateSerializer.DeserializeStates(pieces: 10) is null or { Length: 3 });
    }

    private static byte[] DailyAnswers()
    {
        // The game's own serializer makes the valid file, with a large negative number and an
        // empty list among the answers.
        FightAnswersSerializer.SerializeAnswers("daily-3", [new(11, [2, 0, 1]), new(12, [-1_234_567]), new(13, [])]);
        return File.ReadAllBytes(Application.Current.DataPath(FightAnswersSerializer.FileName));
    }

    private static void ReadAnswers(byte[] bytes)
    {
        File.WriteAllBytes(Application.Current.DataPath(FightAnswersSerializer.FileName), bytes);
        // The result is ignored: whatever is read is accepted as long as nothing is thrown.
        FightAnswersSerializer.DeserializeAnswers();
    }

    private static byte[] Zip(IEnumerable<(string Name, byte[] Content)> entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        // Must follow the disposal of the ZipArchive, which writes the directory at the end of the
        // archive.
        return bytes.ToArray();
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    // Every file of the sandbox but the data folder, and every file that the program ships with.
    private List<string> Outside() =>
    [
        .. Directory.GetFileSystemEntries(_sandbox.Path, "*", SearchOption.TopDirectoryOnly),
        .. Directory.GetFiles(Repository.Streaming, "*", SearchOption.AllDirectories)
            .Select(file => $"{file} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file):O}"),
    ];

    /// <summary>
    /// Expected is empty when no types are given, and then every exception fails the test.
    /// </summary>
    private sealed record Input(Func<byte[]> Valid, Action<byte[]> Feed, params Type[] Expected);
}
