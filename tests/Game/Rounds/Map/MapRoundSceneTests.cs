/*
 * Plays whole map questions, from the first tap to the result, and checks what the player sees and
 * what the client sends. Each test builds its own MapRoundRig, opens a round, then pushes server
 * events with waits between them that let the animations reach a certain point. The waits are
 * therefore part of the checks: a change to an animation's length can move a check to another
 * moment. Other tests cover damaged tiles, the picture cache, refused answers, giving up and the
 * zoom hint.
 */
using SkiaSharp;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Rounds.Map;
using static Tarvimex.Tests.Game.Rounds.Map.MapRoundRig;

namespace Tarvimex.Tests.Game.Rounds.Map;

public sealed class MapRoundSceneTests
{
    /// <summary>
    /// The places are properties and not fields because each use needs an array of its own: a
    /// JsonNode that already has a parent cannot be put into a second message.
    /// </summary>
    private static JsonArray Paris => Place(48.86, 2.29);

    private static JsonArray Lyon => Place(45.76, 4.84);

    private static JsonArray Warsaw => Place(52.23, 21.01);

    [Fact]
    public void Duel()
    {
        using var rig = new MapRoundRig();
        var screen = rig.Screen;
        rig.Open();
        screen.Shot("question");
        Assert.True(screen.Sees(Question) && screen.Sees("1000 km"));
        Assert.False(screen.SeesKey("mapConfirm") || screen.Sees("Marlow"));

        // Each answer is replied to before the next tap, since Reply accepts only a single waiting
        // call. The second tap moves the answer from the first place to another.
        rig.Tap(rig.OnStage(Warsaw));
        rig.Reply();
        rig.Tap(rig.OnStage(Lyon));
        // An answer is sent as [[x, y], confirmed], so element 0 is the place and element 1 tells
        // whether it is final.
        var provisional = rig.Reply()["mapAnswer"]![0]!;
        Assert.Equal((float)Lyon[0]!, (float)provisional[0]![0]!, 0.5f);
        Assert.Equal((float)Lyon[1]!, (float)provisional[0]![1]!, 0.5f);
        Assert.False((bool)provisional[1]!);
        screen.Wait(1);
        screen.Shot("answered");

        screen.TapKey("mapConfirm");
        // Confirming sends the very same place again, now with true. After that a tap on the map
        // must send nothing.
        Assert.Equal($"[{provisional[0]!.ToJsonString()},true]", rig.Reply()["mapAnswer"]![0]!.ToJsonString());
        rig.Tap(Vector2.Zero);
        Assert.Empty(rig.Calls());

        rig.PushAnswers([Answer("own0", Lyon)], [Answer("other0", Warsaw)], Lyon, Warsaw, Paris);
        screen.Wait(2.5);
        rig.PushCorrect(Paris, winner: 0, Result(Lyon, 394, 394, "own0"), Result(Warsaw, 1370, 1370));
        screen.Wait(2.7);
        // The opponents' number is caught half way through its count: 1370 / 2 = 685, give or take
        // 20. The range cuts the last three characters, " km", off the text.
        Assert.InRange(int.Parse(rig.Distances[1][..^3]), 665, 705);
        screen.Shot("measuring");
        screen.Wait(5.6);
        rig.Push("updateHealth", new JsonObject { ["teammates"] = 96, ["opponents"] = 78 });
        screen.Wait(2);
        screen.Shot("won");
        Assert.Equal(["394 km", "1370 km"], rig.Distances);
        Assert.True(screen.Sees("Marlow") && screen.Sees("78") && screen.Sees("24"));
        Assert.Equal(1, Assert.Single(rig.Pins(PointerType.Player)).Opacity);
        screen.TapNamed("leftBook");
        Assert.False(screen.Sees("24"));

        // Whatever the result left behind must be gone with the next question: pins of each type,
        // distances, dashes, and the camera's place and zoom. The three pips show step 2 as two
        // filled and one empty.
        rig.PushQuestion(step: 2);
        screen.Wait(1);
        screen.Shot("next-question");
        Assert.True(screen.Sees("Where is Machu Picchu?") && screen.Sees("500 km"));
        Assert.Equal([true, true, false], screen.Visible<AdvancedRoundStepCounter>().Select(pip => pip.IsFilled));
        Assert.Empty(Enum.GetValues<PointerType>().SelectMany(rig.Pins));
        Assert.Empty(rig.Distances);
        Assert.DoesNotContain(rig.View.Map.Paths.Children, dash => dash.Active);
        Assert.Equal((Vector2.Zero, rig.Camera.MaxCameraSize), (rig.World.CameraPosition, rig.World.CameraSize));
    }

    /// <summary>Tiles are read off the main thread; damaged ones are reported as damage is, and the round goes on.</summary>
    [Fact]
    public void DamagedTilesAreReportedAndTheRoundGoesOn()
    {
        // The damage is done inside the rig's constructor, before the map is loaded; the second of
        // waiting after Open leaves time for tiles to be read and reported.
        using var rig = new MapRoundRig(damage: DamageTiles);
        rig.Open();
        rig.Screen.Wait(1);

        Assert.Contains("is damaged", rig.Logged);
        Assert.True(rig.Screen.Sees(Question));
        rig.Tap(rig.OnStage(Lyon));
        Assert.Equal((float)Lyon[0]!, (float)rig.Reply()["mapAnswer"]![0]![0]![0]!, 0.5f);
    }

    /// <summary>
    /// The map's tiles are pictures of the one cache: they count in its bytes while the view wants them, and once it has
    /// long wanted others, in drawn frames, they go as any idle picture does.
    /// </summary>
    [Fact]
    public void TheMapsTilesComeAndGoInThePictureCache()
    {
        using var rig = new MapRoundRig();
        rig.Open();
        var cache = rig.Screen.App.State<PixelCache>();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        void Draw(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Each step is followed by a drawing because the cache counts idleness in drawn
                // frames.
                rig.Screen.Step();
                rig.Screen.App.Stage.Draw(surface.Canvas);
            }
        }

        Draw(frames: 60);
        var whole = cache.Bytes;
        // Zooming in from the whole world asks for other, finer tiles. The 60 frames after it let
        // them arrive, and the total is then taken as the high mark.
        rig.Screen.Wheel(new Vector2(300, 200), 40);
        Draw(frames: 60);
        var near = cache.Bytes;
        // Runs past the idle limit with 60 frames to spare, so the tiles last wanted before the
        // zoom have time to go.
        Draw(frames: PixelCache.IdleFrames + 60);

        // A tile takes a megabyte.
        Assert.InRange(near - whole, 4L << 20, long.MaxValue);
        // 4L << 20 is 4 MiB, or four tiles: at least that much must have come with the zoom, and
        // at least that much must have gone again.
        Assert.InRange(cache.Bytes, 0, near - (4L << 20));
    }

    // A byte of each tile's picture is changed, which its checksum tells. The installed bundle is a link to the shipped one.
    private static void DamageTiles(string dataFolder)
    {
        // The link's target is read before the link is deleted. Deleting the link leaves the
        // shipped folder as it is, and a real folder takes its place, so the damaged copy is
        // written there and the shipped bundle stays whole for other tests.
        var folder = Path.Combine(dataFolder, "MapAssetBundle");
        var shipped = new DirectoryInfo(folder).LinkTarget!;
        Directory.Delete(folder);
        Directory.CreateDirectory(folder);
        var bytes = File.ReadAllBytes(Path.Combine(shipped, "map"));
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
        // IndexOf counts from the start of the slice, so at + 1 is added back: from 100, a find at
        // 400 means 501. Byte 60 lies beyond the PNG signature (8 bytes) and header chunk (25),
        // and flipping all its bits is sure to change it.
        for (var at = bytes.AsSpan().IndexOf(signature); at >= 0; at = bytes.AsSpan(at + 1).IndexOf(signature) is var next and >= 0 ? at + 1 + next : -1)
            bytes[at + 60] ^= 0xFF;
        File.WriteAllBytes(Path.Combine(folder, "map"), bytes);
    }

    [Fact]
    public void TeamsAcrossTheSeam()
    {
        using var rig = new MapRoundRig(Language.Ukrainian);
        var screen = rig.Screen;
        screen.App.Stage.Resize(1024, 768);
        const string question = "Де розташована столиця острівної держави, що лежить обабіч 180-го меридіана?";
        rig.Open(teammates: 3, opponents: 2, burning: true, question: question);
        // Dragging left moves the view east, towards the 180th meridian, where this test's places
        // lie on both sides.
        screen.Drag(new Vector2(400, 0), new Vector2(-400, 0));
        rig.Tap(rig.OnStage(Place(-21, 165)));
        rig.Reply();
        screen.Wait(0.5);
        screen.Shot("answered");
        screen.TapKey("mapConfirm");
        rig.Reply();
        rig.Push("mapTeammateAnswer", Answer("own1", Place(-17, 179)));

        JsonArray teammates = [Answer("own0", Place(-21, 165)), Answer("own1", Place(-17, 179)), Answer("own2", Place(-41, 174))];
        JsonArray opponents = [Answer("other0", Place(-14, -172)), Answer("other1", Place(-9, -140))];
        rig.PushAnswers(teammates, opponents, Place(-27, 172), Place(-12, -156), Place(-18, 178));
        screen.Wait(3.5);
        screen.Shot("averages");
        // From 165 east to 140 west is 55 degrees across the seam but 305 the other way round. A
        // size of at most 14, against the 26.7 that this stage allows, shows that the camera
        // framed the short way.
        Assert.InRange(rig.World.CameraSize, 2, 14);
        // Three players' pins are shrunk and the average's is enlarged; the opponents' two single
        // pins are faded and their average is not.
        Assert.Equal([0.8f, 0.8f, 0.8f, 1.25f], rig.Pins(PointerType.Player).Select(pin => pin.ScaleCoef));
        Assert.Equal([0.5f, 0.5f, 1], rig.Pins(PointerType.Enemy).Select(pin => pin.Opacity));

        rig.PushCorrect(Place(-18, 178), winner: 0, Result(Place(-21, 176), 1180, 390, "own1"), Result(Place(-12, -156), 2870, 2870));
        screen.Wait(3.9);
        screen.Shot("distances");
        Assert.Single(rig.Pins(PointerType.Correct));
        // Counted while the start distance of 1180 is shown. As the teammates' distance then drops
        // to 390, the path must end with fewer dashes, though not with none.
        var dashes = rig.View.Map.Paths.Children.Count(dash => dash.Active);

        screen.Wait(5);
        screen.Shot("won");
        Assert.Equal(["390 км", "2870 км"], rig.Distances);
        Assert.InRange(rig.View.Map.Paths.Children.Count(dash => dash.Active), 1, dashes - 1);
        Assert.Single(rig.Pins(PointerType.Player), pin => pin.ScaleCoef == 1.5f);
        Assert.All(screen.Visible<SidePanel>(), panel => Assert.True(panel.IsBurning));
    }

    [Fact]
    public void SpectatorOfWildGuesses()
    {
        using var rig = new MapRoundRig(Language.Russian);
        var screen = rig.Screen;
        screen.App.Stage.Resize(1680, 720);
        rig.Open(watching: true);
        rig.Push("spectators", new JsonObject { ["spectators"] = 312 });
        // A spectator's tap must send nothing, so the question runs on without a call to reply to.
        rig.Tap(Vector2.Zero);
        screen.Shot("watching");
        Assert.Empty(rig.Calls());
        Assert.True(screen.Sees("СТОП") && screen.Sees("312") && screen.Sees("20"));

        rig.PushAnswers([Answer("own0", Place(-54, -68))], [Answer("other0", Place(78, 15))], Place(-54, -68), Place(78, 15), Paris);
        screen.Wait(2.5);
        rig.PushCorrect(Paris, winner: 1, Result(Place(-54, -68), 13150, 13150), Result(Place(78, 15), 3280, 3280));
        // A count of zero hides the spectators' display altogether instead of showing 0.
        rig.Push("spectators", new JsonObject { ["spectators"] = 0 });
        screen.Wait(4.5);
        screen.Shot("won");
        Assert.Contains("13150 км", rig.Distances);
        Assert.False(rig.View.Spectators.Active);
    }

    [Fact]
    public void WhoeverHasNotAnsweredIsLeftOutAndStrayIndexesDoNoHarm()
    {
        using var rig = new MapRoundRig();
        rig.Open(teammates: 2, opponents: 2);
        rig.Tap(Vector2.Zero);
        rig.Reply();
        // "stranger" is in neither team, and the opponents have no answers and no average. The
        // round must take all of this and still put the confirm button away.
        rig.PushAnswers([Answer("own0", Lyon), Answer("own1", Place(-30, 130)), Answer("stranger", Warsaw)], [], Lyon, null, Paris);
        Assert.False(rig.View.ConfirmButton.Active);

        // Step 9 lies beyond the three steps there are. The radius shown at the end is 200 km,
        // after 1000 km for step 1 and 500 km for step 2.
        rig.PushQuestion(step: 9);
        rig.Screen.Wait(1);
        rig.PushAnswers([Answer("own0", Lyon)], [], Lyon, null, Paris);
        rig.Screen.Wait(3.5);
        // The opponents never answered, so their result at pixel [0, 0], the map's top left
        // corner, must be neither measured nor framed. The camera stays as close as Paris and Lyon
        // allow, at 2.5 or less.
        rig.PushCorrect(Paris, winner: 0, Result(Lyon, 394, 394, "own0"), Result([0, 0], 0, 0));
        rig.Screen.Wait(9);

        rig.Screen.Shot("alone");
        Assert.True(rig.Screen.Sees("200 km"));
        Assert.InRange(rig.World.CameraSize, CameraLikeGoogle.MinCameraSize, 2.5f);
        Assert.Equal(["394 km"], rig.Distances);
    }

    [Fact]
    public void TheLastStepsCountdownStopsWhenTheNextBegins()
    {
        using var rig = new MapRoundRig();
        rig.Open();

        // Off the whole second, so that the old countdown's next number does not fall in the new one's frame.
        rig.Screen.Wait(17.3);
        rig.PushQuestion(step: 2, seconds: 60);

        // Half a second in, 59.5 seconds are left, shown rounded up as 60. Checking midway between
        // changes keeps clear of them, and a number left by the old countdown would make the list
        // differ.
        rig.Screen.Wait(0.5);
        for (var second = 60; second > 55; second--, rig.Screen.Wait(1))
            Assert.Equal([$"{second}"], rig.Screen.Texts.Where(text => int.TryParse(text, out _)));
    }

    [Fact]
    public void ARefusedAnswerEndsTheAnswering()
    {
        using var rig = new MapRoundRig();
        rig.Open();
        rig.Tap(Vector2.Zero);
        rig.Reply();

        // The first answer was accepted and this one is refused. The pin must then stand at the
        // accepted place, the middle, and the later tap must send nothing.
        rig.Tap(new Vector2(300, 0));
        rig.Reply(accepted: false);
        rig.Tap(Vector2.Zero);

        Assert.Empty(rig.Calls());
        Assert.False(rig.Screen.SeesKey("mapConfirm"));
        Assert.Equal(Vector2.Zero, Assert.Single(rig.Pins(PointerType.Player)).Position);
    }

    [Fact]
    public void GivingUpIsAskedFirst()
    {
        using var rig = new MapRoundRig(Language.Russian);
        rig.Open();
        rig.Screen.TapNamed("whiteFlag");
        rig.Screen.TapKey("no");
        Assert.Empty(rig.Calls());

        rig.Screen.TapNamed("whiteFlag");
        rig.Screen.TapKey("yes");
        // A refusal leaves the question open, so "yes" can be tapped again below; it closes once
        // the server accepts.
        rig.Reply(accepted: false);
        rig.Screen.Shot("asking");
        rig.Screen.TapKey("yes");

        Assert.NotNull(rig.Reply()["capitulate"]);
        Assert.False(rig.Screen.SeesKey("mapQuitQuestion"));
    }

    [Fact]
    public void ZoomHint()
    {
        using var rig = new MapRoundRig(Language.Russian);
        var gameServer = rig.ConnectGameServer();
        // The progress must be set before Open, as the hint is shown from it while the round
        // begins.
        rig.Game.MyPlayerContext.TutorialProgress = [.. Enumerable.Repeat(1, 15)];
        rig.Open();
        rig.Screen.Wait(1.5);
        rig.Screen.Shot("hint");

        // Nothing is tapped: the hint ends by itself within four seconds in all and reports
        // tutorial 13 to the game server, not to the fight server.
        rig.Screen.Wait(2.5);
        Assert.Contains("\"tutorialCompleted\":[13]", Assert.Single(gameServer.Hear()));
        // The callback has to carry the number of the call above. The list in the reply replaces
        // the player's progress as a whole: fifteen entries become two.
        gameServer.Say("""{"callback":[2],"ok":[{"res":[{"tutorial":[0,1]}]}]}""");

        Assert.Empty(rig.Screen.Visible<TutorialTap>());
        Assert.Equal([0, 1], rig.Game.MyPlayerContext.TutorialProgress);
    }
}
