/*
 * Drives the map's camera with wheel turns, drags, double clicks, resizes and framing calls, and
 * checks where it ends up. xUnit builds a new instance for each test case, so the constructor
 * opens a fresh round and Dispose takes it down. The tests aim at stage points measured from the
 * middle, let frames run with Wait or Step, then compare World's camera with numbers worked out
 * from a map 81.9 wide and 53.4 high.
 */
using Tarvimex.Game.Rounds.Map;

namespace Tarvimex.Tests.Game.Rounds.Map;

public sealed class MapRoundCameraTests : IDisposable
{
    /// <summary>
    /// Half the height in view when the map's full width just fits the default 16:9 stage: 40.95 /
    /// (16 / 9) = 23.034.
    /// </summary>
    private const float WholeWorld = 23.034f;

    private static readonly Vector2 Spot = new(300, 200);

    /// <summary>
    /// The name is given because a field initializer would otherwise pass the field's own name as
    /// the caller.
    /// </summary>
    private readonly MapRoundRig _rig = new(name: "Camera");

    public MapRoundCameraTests() => _rig.Open();

    private ScreenDriver Screen => _rig.Screen;

    private WorldLayer World => _rig.World;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheWheelZoomsAboutThePointerWithinTheLimits()
    {
        var place = World.StageToPlane(Spot);
        Screen.Wheel(Spot, 40);
        Screen.Wait(1);
        Assert.Equal(CameraLikeGoogle.MinCameraSize, World.CameraSize);
        AssertNear(place, World.StageToPlane(Spot));
        Screen.Shot("closest");

        Screen.Wheel(Spot, -40);
        Screen.Wait(1);
        Assert.Equal(WholeWorld, World.CameraSize, 0.001f);
    }

    [Fact]
    public void ADragPansAroundTheWorldButNotOverThePolesAndIsNoAnswer()
    {
        // At full width a stage unit is 81.9 / 1920 world units. Dragging 1440 to the left moves
        // the camera 61.425 east, which folds to 61.425 - 81.9 = -20.475. Dragging 500 down would
        // raise it by 21.3, but the view's top edge stops at 26.7.
        Screen.Drag(new Vector2(700, 300), new Vector2(-740, -200));

        // Three quarters of the way east is a quarter of the way west.
        AssertNear(new Vector2(-20.475f, 26.7f - WholeWorld), World.CameraPosition);
        Assert.Empty(_rig.Calls());

        // A shaky click on the copy to the left, 0.65 map widths west of the middle.
        Screen.Drag(new Vector2(-760, 0), new Vector2(-768, 0));
        // The camera at -0.25 and the release point at -768 / 1920 = -0.4 make -0.65, which folds
        // to 0.35 right of the middle, or 0.85 from the left edge.
        Assert.Equal(0.85f * 16384, (float)_rig.Reply()["mapAnswer"]![0]![0]![0]!, 0.5f);
    }

    /// <summary>
    /// Reply demands exactly one call, so the second tap is shown to send no answer of its own. The
    /// third neither answers nor zooms a second time.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADoubleClickZoomsWhetherOrNotItsFirstClickHasBeenAnswered(bool answeredInBetween)
    {
        var place = World.StageToPlane(Spot);
        Screen.TapAt(Spot);
        if (answeredInBetween)
            _rig.Reply();
        Screen.TapAt(Spot);
        if (!answeredInBetween)
            _rig.Reply();
        Screen.TapAt(Spot);
        Screen.Wait(1);

        Assert.Equal(WholeWorld / 2.5f, World.CameraSize, 0.001f);
        AssertNear(place, World.StageToPlane(Spot));
        Assert.Empty(_rig.Calls());
    }

    [Fact]
    public void AGestureThatBeginsOnTheQuestionLeavesTheMapAlone()
    {
        var card = _rig.View.QuestionText.WorldRect.Center;
        Screen.Drag(card, Spot);
        _rig.Tap(card);

        Assert.Equal(Vector2.Zero, World.CameraPosition);
        Assert.Empty(_rig.Calls());
    }

    /// <summary>
    /// The limit is the smaller of half the map's height, 26.7, and 40.95 divided by the aspect
    /// ratio: 1024x768 gives 30.7, so the height decides, while 1680x720 gives 17.55.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 26.7f)]
    [InlineData(1680, 720, 17.55f)]
    public void TheLimitsFollowAResize(int width, int height, float largestSize)
    {
        Screen.App.Stage.Resize(width, height);
        Screen.Step();
        Assert.InRange(World.CameraSize, 0, largestSize + 0.001f);

        Screen.Wheel(Spot, -5);
        Screen.Wait(1);
        Assert.Equal(largestSize, World.CameraSize, 0.001f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(40, true)]
    public void FramingEndsOnItsTargetAndZoomsOutFirstForABoxThatIsOutOfView(float notches, bool zoomsOutFirst)
    {
        Screen.Wheel(Spot, notches);
        Screen.Wait(1);
        _rig.Camera.HandleInput = false;
        var (arrived, startSize, largestSize) = (false, World.CameraSize, 0f);

        // A box 8 high into a part of the stage 0.8 of its height, whose middle is a tenth of that height below the stage's.
        var (middle, height) = (World.WorldRect.Center, World.Height);
        // A height of 8 = 0.8 * 2 * size gives size 5. The box's middle, at y -2, must lie 0.1 *
        // 10 below the camera, so the camera ends at y -1.
        var part = Rect.Between(middle + new Vector2(-World.Width / 2, -0.5f * height), middle + new Vector2(World.Width / 2, 0.3f * height));
        _rig.Camera.MoveCamera(Rect.Between(new Vector2(-22, -6), new Vector2(-18, 2)), part, () => arrived = true);
        // The size is sampled after each step. The 5.01 below leaves room for rounding, so that
        // growing from the closest size straight to 5 does not count as zooming out first.
        for (var frame = 0; frame < 72; frame++, largestSize = Math.Max(largestSize, World.CameraSize))
            Screen.Step();

        Assert.True(arrived);
        Assert.Equal(zoomsOutFirst, largestSize > Math.Max(startSize, 5.01f));
        Assert.Equal(5, World.CameraSize, 0.001f);
        AssertNear(new Vector2(-20, -1), World.CameraPosition);
    }

    [Fact]
    public void ADragThatTheEndOfAQuestionCutOffDoesNotSwallowTheNextTap()
    {
        // The answers arrive while the pointer is still held, so the release falls between two
        // questions.
        Screen.MoveTo(Spot);
        Screen.Hold();
        Screen.MoveTo(Vector2.Zero);
        _rig.PushAnswers([], [], null, null, MapRoundRig.Place(0, 0));
        Screen.Release();
        _rig.PushQuestion(step: 2);
        Screen.Wait(1);

        _rig.Tap(Spot);

        Assert.NotNull(_rig.Reply()["mapAnswer"]);
    }

    [Fact]
    public void AWheelTurnThatTheEndOfAQuestionCutOffIsNotFinishedAfterTheReset()
    {
        // Unlike in the other tests no Wait follows the wheel turn, so the zoom is still under way
        // when the question ends.
        Screen.Wheel(Spot, 10);
        _rig.PushAnswers([], [], null, null, MapRoundRig.Place(0, 0));
        _rig.PushQuestion(step: 2);
        Screen.Wait(2);

        Assert.Equal(WholeWorld, World.CameraSize, 0.001f);
    }

    [Fact]
    public void TilesMeetWithoutSeamsAtEveryZoom()
    {
        // The interface is hidden, as black of its own would count as a gap.
        _rig.View.UiGroup.Active = false;
        for (var notch = 0; notch < 12; notch++)
        {
            Screen.Wheel(new Vector2(37, -11), 0.73f);
            Screen.Step(5);

            // The map has no black in it, but the screen behind it is.
            using var picture = Screen.App.Stage.Capture(0, 0, 1280, 720).Decode();
            using var pixels = picture.PeekPixels();
            Assert.False(pixels.GetPixelSpan<uint>().Contains(0xFF000000), $"A gap at size {World.CameraSize}");
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.005f, $"Expected {expected}, but found {actual}");
}
