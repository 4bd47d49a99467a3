/*
 * Drives avatars on a test screen and checks what they draw, say and animate. The constructor
 * loads the item and voice tables for each test, and Dispose takes the screen down again. Spawn
 * adds a sapion to the scene and dresses it, while Record steps the driver frame by frame and
 * samples a value, so an animation is checked as a series of readings. Sprite names stand in for
 * the drawn picture in most checks.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Tests.Game.Player;

public sealed class AvatarTests : IDisposable
{
    private readonly TestScreen _screen = new("Avatar");

    /// <summary>
    /// The _screen field initializer runs before this body, so the tables load with the test screen
    /// already in place. Spawn and the lookups by item name rely on both.
    /// </summary>
    public AvatarTests()
    {
        ItemsInfo.LoadData();
        VoicesInfo.LoadData();
    }

    private ScreenDriver Driver => _screen.Driver;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void AFrameIsMeasuredFromTheTopAndScaledToTheCanvas()
    {
        // The canvas is 800 by 800 and the frame size 100 by 200, so x scales by 8 and y by 4.
        // That gives x = 10 × 8 = 80, width 320 and height 120. Because y is given from the top,
        // the lower edge is (200 - 20 - 30) × 4 = 600.
        var frame = new ItemFrame("hat", new XYWH(10, 20, 40, 30), new WH(100, 200));

        Assert.Equal(new Rect(new Vector2(80, 600), new Vector2(320, 120)), frame.On(new Vector2(800, 800)));
    }

    [Fact]
    public void ARightSideAvatarKeepsItsLetteringAndNameReadableThroughRebuilds()
    {
        // One name is not in the item tables. The outfit must still be built from the rest, with
        // the unknown name reported in the log.
        string[] outfit = ["twoTons-3", "tortoiseHelm-3", "fromANewerServer-1", "cowboyBoots-2"];
        Spawn(Character.Tobrel, ItemsInfo.GetDefaultItems(Character.Tobrel), x: -680);
        Spawn(Character.Hastrow, outfit, x: -230);
        var right = Spawn(Character.Hastrow, [], x: 230, mirrored: true);
        Spawn(Character.Melvard, ItemsInfo.GetDefaultItems(Character.Melvard), x: 680, mirrored: true).SetOnlineStatus(false);
        // The same outfit is set twice on a figure that was spawned empty, so the second call is a
        // rebuild over parts that are already dressed.
        right.SetSapion(outfit, Character.Hastrow, isFightSession: true, isRightSideSapion: true);
        right.SetSapion(outfit, Character.Hastrow, isFightSession: true, isRightSideSapion: true);
        right.SetNickname("Мирослава");
        right.ShowNickname();
        Driver.Shot("facing");

        // One child among all the parts is right after two builds; a rebuild that left the former
        // child behind would give two.
        Assert.Single(right.Figure.Parts.SelectMany(part => part.Children));
        // A positive M11 means the x axis is not flipped in world space, so the name reads left to
        // right although the sapion itself is mirrored.
        Assert.True(right.Nickname.LocalToWorld.M11 > 0);
        Assert.Equal("eyes-eyes_turned", right.Figure.Eyes.Sprite!.Name);
        Assert.Contains(_screen.Host.Logged, entry => entry.Message.Contains("fromANewerServer-1"));
    }

    /// <summary>
    /// The expected points agree with the number at the end of each item name, with a two-handed
    /// item counted twice: 3 + 2 × 1 = 5 for the drum and 3 + 2 × 2 = 7 for the accordion. Trying
    /// the drum a second time takes it off and brings the equipped hand items back. In the last
    /// case the candle ousts the accordion, so the equipped baguette returns to the other hand.
    /// </summary>
    [Theory]
    [InlineData("", "potLid-1 baguette-1 ninjaHood-3", 5)]
    [InlineData("tinDrum-1", "ninjaHood-3 tinDrum-1", 5)]
    [InlineData("tinDrum-1 tinDrum-1", "potLid-1 baguette-1 ninjaHood-3", 5)]
    [InlineData("candle-1 accordion-2", "ninjaHood-3 accordion-2", 7)]
    [InlineData("accordion-2 candle-1 topHat-2", "candle-1 baguette-1 topHat-2", 4)]
    public void TriedItemsReplaceWhatIsInTheirWay(string tried, string shown, int addedPoints)
    {
        SkillsInfo.LoadData();
        // The controller is discarded, so it is built here just for what its construction sets up.
        _ = new GameController(new GameConfiguration());
        var sapion = Spawn(Character.Tobrel, ["potLid-1", "baguette-1", "ninjaHood-3"]);
        // Dropping empty entries makes the first case try nothing; otherwise it would look up an
        // item with an empty name.
        foreach (var name in tried.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            sapion.TryPart(SapionItem.Find(name, Character.Tobrel)!);

        var expected = shown.Split(' ').Select(name => ItemsInfo.GetItemInfo(name).FormFileNames(Character.Tobrel, false).Sprite);
        var drawn = sapion.Figure.Parts.Where(part => part.Active).Select(part => part.Sprite!.Name);
        // Names starting with skill8 are left out because a figure shows them without any item, as
        // the bare crew member's head does. Both sides are sorted, so drawing order plays no part.
        Assert.Equal(expected.Order(), drawn.Where(name => name.StartsWith("skill") && !name.StartsWith("skill8")).Order());
        Assert.Equal(shown.Contains("ninjaHood") ? 0 : 1, sapion.Figure.Mouth.Opacity);
        Assert.Equal(addedPoints, sapion.GetCurrentSapionSkills().Sum());
    }

    [Theory]
    [InlineData(Character.Pavla, 0, 5, false)]
    [InlineData(Character.Oxa, 0, 6, false)]
    [InlineData(Character.Orsel, 1, 6, false)]
    [InlineData(Character.Tulrick, 1, 6, true)]
    public void ARebuildTakesTheNewCharactersOrderAndVoice(Character character, int legsIndex, int leftHandIndex, bool talks)
    {
        // The sapion starts as a different character from the one under test, so the order and the
        // voice can come only from the rebuild.
        var sapion = Spawn(character == Character.Pavla ? Character.Tobrel : Character.Pavla, []);
        sapion.SetSapion(parts: null, character);

        Assert.Equal((legsIndex, leftHandIndex), (sapion.Figure.Legs.SiblingIndex, sapion.Figure.LeftHand.SiblingIndex));
        Assert.Equal(talks, sapion.Talk());
    }

    [Fact]
    public void TheOwnSpritesServeOnlyTheCharacterTheyWereLoadedFor()
    {
        MySapionSpritesLoader.LoadMySapionSprites(Character.Tobrel);

        var kept = MySapionSpritesLoader.SpritesOf(Character.Tobrel);

        Assert.Same(kept, MySapionSpritesLoader.SpritesOf(Character.Tobrel));
        Assert.Equal(Character.Melvard, MySapionSpritesLoader.SpritesOf(Character.Melvard).Character);
        // A sapion of another character must not pick up the sprites kept for the player's own.
        Assert.NotSame(kept.Body.Sprite, Spawn(Character.Melvard, []).Figure.Body.Sprite);
    }

    [Fact]
    public void ItBreathesAndBlinksUntilItGoesOffline()
    {
        var sapion = Spawn(Character.Tobrel, []);
        var figure = sapion.Figure;
        // ToList matters: Record is lazy, so each further pass over the sequence would step the
        // screen again and read new frames.
        var heights = Record(4, () => (Body: figure.Body.Y - figure.Body.Rest.Y, Legs: figure.Legs.Y)).ToList();
        Assert.Equal((0, 6), (MathF.Round(heights.Min(height => height.Body)), MathF.Round(heights.Max(height => height.Body))));
        Assert.Single(heights.DistinctBy(height => height.Legs));

        Driver.WaitUntil(() => Look() != "open", seconds: 11);
        // The wait ends on the first frame that is not open, so these three frames are the rest of
        // the blink.
        Assert.Equal(["closed", "half-closed", "open"], Record(0.05, Look));

        sapion.SetOnlineStatus(false);
        // Switching the sapion off and on again must not restart the blinking of one that is
        // offline.
        sapion.Active = false;
        sapion.Active = true;
        Assert.Equal(["closed"], Record(11, Look).Distinct());

        string Look() => figure.Eyes.Sprite!.Name["eyes-eyes_".Length..];
    }

    [Fact]
    public void ItSpeaksOnceWithItsLipsInStepWithTheSound()
    {
        var sapion = Spawn(Character.Tobrel, []);
        Assert.True(sapion.Talk());
        Driver.WaitUntil(() => Driver.Sounds.Count > 0, seconds: 1.1);
        var line = VoicesInfo.CharVoices[0].Base.First(voice => voice.Sound == Driver.Sounds[0]);

        // A lip shape lasts 0.09 seconds. Two extra steps are recorded so that the mouth's return
        // to shape 0 is seen after the last letter of Lips.
        var shapes = Record(0.09 * (line.Lips.Length + 2), () => sapion.Figure.Mouth.Sprite!.Name[^1]).ToList();
        // Reading in the middle of a step keeps clear of the frames where the shape changes. At 60
        // frames a second a step is 5.4 frames, so step 1 is read at index (int)(1.5 × 5.4) = 8.
        var midSteps = Enumerable.Range(1, line.Lips.Length + 1).Select(step => shapes[(int)((step + 0.5) * 0.09 * 60)]);
        Assert.Equal($"{line.Lips}0", string.Concat(midSteps));

        // A second Talk soon after the first must add no sound, even after two more seconds.
        sapion.Talk();
        Driver.Wait(2);
        Assert.Single(Driver.Sounds);
    }

    /// <summary>
    /// The pot lid and the drum are equipped together, and either hand yields the drum. A body part
    /// without an item gives null, and so does the tried list, as nothing has been tried on.
    /// </summary>
    [Theory]
    [InlineData(ItemList.Equipped, BodyPart.LeftHand, "tinDrum-1")]
    [InlineData(ItemList.Equipped, BodyPart.RightHand, "tinDrum-1")]
    [InlineData(ItemList.Equipped, BodyPart.Head, "ninjaHood-3")]
    [InlineData(ItemList.Equipped, BodyPart.Legs, null)]
    [InlineData(ItemList.Tried, BodyPart.LeftHand, null)]
    public void EitherHandGivesUpATwoHandedItemFirst(ItemList list, BodyPart bodyPart, string? taken)
    {
        var sapion = Spawn(Character.Tobrel, ["potLid-1", "tinDrum-1", "ninjaHood-3"]);

        Assert.Equal(taken, sapion.ItemToDragOff(list, bodyPart)?.ItemData.Name);
    }

    [Theory]
    [InlineData(Character.Tobrel, true)]
    [InlineData(Character.Lissane, false)]
    public void ACrewMemberIsBareAndKeepsItsEyesOnTheEnemy(Character character, bool hasMouth)
    {
        var member = _screen.Scene.Add(new WorldSapion());
        member.SetWorldSapion(character, indexInTank: 2);
        var figure = member.SelfAndDescendants().OfType<SapionFigure>().Single();

        Assert.Equal(hasMouth, figure.Mouth.Active);
        Assert.Equal("skill8-item1level0", figure.Head.Sprite!.Name);
        var looks = Record(11, () => figure.Eyes.Sprite!.Name["eyes-eyes_".Length..]).ToList();
        // Distinct keeps the order of first appearance, so this is one blink that starts from
        // turned eyes. The absence of "open" shows that the eyes go back to turned afterwards.
        Assert.Equal(["turned", "half-closed", "closed"], looks.Distinct());
    }

    /// <summary>
    /// The sapion joins the scene before it is dressed. The mirrored flag goes both to its
    /// placement and to SetSapion, and the two must agree.
    /// </summary>
    private Sapion Spawn(Character character, string[] items, float x = 0, bool mirrored = false)
    {
        var sapion = _screen.Scene.Add(new Sapion().Standing(Anchor.Bottom, x, 220, 0.8f, mirrored));
        sapion.SetSapion(items, character, isRightSideSapion: mirrored);
        return sapion;
    }

    /// <summary>
    /// Steps first and reads afterwards, so the first value belongs to the frame after the call.
    /// Nothing moves until the result is enumerated.
    /// </summary>
    private IEnumerable<T> Record<T>(double seconds, Func<T> read)
    {
        for (var frame = 0; frame < Math.Round(seconds * Time.StepsPerSecond); frame++)
        {
            Driver.Step();
            yield return read();
        }
    }
}
