/*
 * Drives the inventory book through a simulated client and checks where items end up after taps,
 * drags, scrolling and refused moves. A test starts a journey whose player owns given items, makes
 * its gestures, then calls Expect, which compares the grid, the player model and the avatar with
 * the same two lists. Gestures build on each other within a test, so an expected list is the sum
 * of the steps above it. The calls recorded by the journey's Steering tell which gestures reached
 * the server.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionInventoryTests
{
    /// <summary>
    /// The two own items are worn from the start without being handed to StartOwning, which is why
    /// expectations name them although Stored does not.
    /// </summary>
    private const string OwnHat = "outfitTobrelHead-1";
    private const string OwnHand = "outfitTobrelLeftHand-1";
    private const string Saucepan = "saucepan-1";
    private const string Baguette = "baguette-1";
    private const string Barbell = "balloonBarbell-1";
    private const string Slippers = "bunnySlippers-1";

    /// <summary>
    /// The order matters: an item's index here is the cell it starts in, so the slippers start in
    /// cell 3.
    /// </summary>
    private static readonly string[] Stored = [Saucepan, Baguette, Barbell, Slippers];

    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void ItemsAreWornTakenOffAndSoldByTaps(string language, int width, int height)
    {
        using var journey = new Journey($"ProgressionItems-{language}");
        var game = journey.StartOwning(
            Stored, player => (player.Language, player.Level) = (language, 15), new() { Screen = (width, height) });
        game.TapNamed("avatar");
        game.Look("storage");
        Assert.False(game.SeesKey("consumablesTab"));

        game.TapNamed(Barbell);
        game.Look("stored item");
        // A second tap on the same item closes its panel, so a third is needed to open it again
        // before the item can be put on.
        game.TapNamed(Barbell);
        Assert.Empty(game.Visible<ItemInfoPanel>());
        game.TapNamed(Barbell);
        game.TapKey("putOn");
        // The barbell fills both hands, so the own hand item returns to the grid, into cell 2
        // which the barbell has just left.
        Expect(game, cells: [Saucepan, Baguette, OwnHand, Slippers], worn: [OwnHat, Barbell]);
        Assert.Equal([26, 20, 14], game.Game.MyPlayerContext.Attacks);

        game.TapNamed("Head");
        game.Look("worn item");
        Assert.False(game.SeesKey("sell"));
        game.TapKey("putOff");
        // With cells 0 to 3 taken, the hat lands in the first free one, cell 4.
        Expect(game, cells: [Saucepan, Baguette, OwnHand, Slippers, OwnHat], worn: [Barbell]);

        game.TapNamed("RightHand");
        game.TapKey("sell");
        game.Look("sell");
        // The first press on sell asks for confirmation; this second one makes the sale.
        game.TapKey("sell");
        Expect(game, cells: [Saucepan, Baguette, OwnHand, Slippers, OwnHat], worn: []);
        Assert.Equal(160, journey.Server.Player(game.PlayerId).Gold);

        game.TapKey("reborn");
        game.Tap("OK");
        game.TapKey("bookSkills");
        game.CloseBook();
        game.AssertAgreesWithServer();
        game.TapNamed("avatar");
        game.WaitFor<BookController>();
        // The restarted client has to rebuild its state from the server, so agreement here shows
        // that the changes were stored and not just displayed.
        game.Restart().AssertAgreesWithServer();
    }

    [Fact]
    public void ItemsAreWornTakenOffAndSwappedByDragging()
    {
        using var journey = new Journey("ProgressionDragging");
        var game = journey.StartOwning(Stored);
        game.OpenBook();

        Drag(game, Saucepan, "bookStatistics");
        Drag(game, "Head", "bookStatistics");
        Drag(game, "Head", "Legs");
        Expect(game, cells: Stored, worn: [OwnHat, OwnHand]);
        // Drops on a book tab or on another body part change nothing, and must not even be sent to
        // the server.
        Assert.DoesNotContain(journey.Steering.Calls, call => call.Name.StartsWith("inventory/"));

        Drag(game, Slippers, "cell0");
        Assert.Equal("[0,3]", journey.Steering.CallsTo("inventory/swapItems").Single().Arguments!.ToJsonString());
        Drag(game, Baguette, "Head");
        // The baguette was dropped on the head but goes to the free hand, so the hat stays on and
        // cell 1 is left empty.
        Expect(game, cells: [Slippers, "", Barbell, Saucepan], worn: [OwnHat, OwnHand, Baguette]);
        game.Look("dressed");

        Drag(game, "Head", Slippers);
        // Dropped on the occupied cell 0, the hat does not trade places with the slippers but
        // takes the free cell 1.
        Expect(game, cells: [Slippers, OwnHat, Barbell, Saucepan], worn: [OwnHand, Baguette]);

        // The barbell also pushes the other hand's item off, which the client cannot have guessed.
        Drag(game, "RightHand", Barbell);
        // The baguette and the barbell trade places through cell 2, while the own hand item goes
        // to the first free cell, 4.
        Expect(game, cells: [Slippers, OwnHat, Baguette, Saucepan, OwnHand], worn: [Barbell]);

        game.Drag(game.Named("LeftHand").WorldRect.Center, game.WaitFor<InventoryGrid>().WorldRect.Min + new Vector2(40));
        Expect(game, cells: [Slippers, OwnHat, Baguette, Saucepan, OwnHand, Barbell], worn: []);
    }

    [Fact]
    public void AnItemHeldOverAnArrowScrollsToTheFarCells()
    {
        // An item held still over the grid's arrow, to scroll it, lies on the arrow as the player means it to.
        using var journey = new Journey("ProgressionScrolling") { JudgesLayout = false };
        var game = journey.StartOwning([Saucepan]);
        game.OpenBook();

        game.MoveTo(game.Named(Saucepan).WorldRect.Center);
        game.Hold();
        game.MoveTo(game.Named("cell4").WorldRect.Center);
        game.MoveTo(game.Named("chevronRight").WorldRect.Center);
        game.Look("held");
        // The wait is long enough for the held item to scroll the grid to its end, where the right
        // arrow disappears.
        game.Wait(1.2);
        Assert.DoesNotContain(game.Visible<Button>(), button => button.Name is "chevronRight" or "cell7");
        game.MoveTo(game.Named("cell15").WorldRect.Center);
        game.Release();
        Expect(game, cells: [.. Enumerable.Repeat("", 15), Saucepan], worn: [OwnHat, OwnHand]);

        game.TapNamed("chevronLeft");
        game.Wait(0.3);
        // At the far end the grid shows cells 8 to 15; one tap on the arrow goes back by two, to
        // cells 6 to 13.
        Assert.Equal(Enumerable.Range(6, 8), game.Visible<InventoryCell>().Select(cell => cell.Index));
    }

    [Fact]
    public void ARefusedMoveIsTakenBack()
    {
        using var journey = new Journey("ProgressionRefusedMoves");
        var game = journey.StartOwning(Stored);
        game.OpenBook();

        (string, string, string)[] moves =
            [("swapItems", Saucepan, "cell5"), ("equipItem", Saucepan, "Head"), ("unequipItemTo", "Head", "cell6")];
        foreach (var (call, from, to) in moves)
        {
            // The refusal must be set before the drag, as it meets the next call of that name.
            // Each move is undone, so the next one starts from the same state.
            journey.Steering.RefuseNext($"inventory/{call}", new Refusal("Refused"));
            Drag(game, from, to);
            Assert.Single(journey.Steering.CallsTo($"inventory/{call}"));
            Expect(game, cells: Stored, worn: [OwnHat, OwnHand]);
        }
    }

    private static void Drag(JourneyClient game, string from, string to)
    {
        game.Drag(game.Named(from), game.Named(to));
        game.Wait(0.3);
    }

    /// <summary>The grid, the avatar and the model all say so, and nothing floats.</summary>
    private static void Expect(JourneyClient game, string[] cells, string[] worn)
    {
        // Gives the server's answer and the item animations time to finish; checking sooner could
        // see a move that is later taken back.
        game.Wait(1);
        var player = game.Game.MyPlayerContext;
        // Pads the list to the grid's 16 cells with empty names, so callers leave out trailing
        // empty cells but must write "" for a gap. More than 16 names would throw.
        string[] all = [.. cells, .. Enumerable.Repeat("", 16 - cells.Length)];
        Assert.Equal(all, game.WaitFor<InventoryGrid>().Cells.Select(cell => cell.Content?.Name ?? ""));
        Assert.Equal(all, player.Inventory);
        // Both sides are sorted because the order in which items were put on does not matter.
        Assert.Equal(worn.Order(), player.Equipped.Order());
        Assert.All(game.Visible<InventoryItem>(), item => Assert.IsType<InventoryCell>(item.Parent));

        // Asks each body part what could be dragged off it. The barbell answers for both hands,
        // hence Distinct below, and OfType drops the parts that hold nothing.
        var onAvatar = Enum.GetValues<BodyPart>().Select(part => game.WaitFor<Sapion>().ItemToDragOff(ItemList.Equipped, part));
        Assert.Equal(worn.Order(), onAvatar.OfType<SapionItem>().Select(item => item.ItemData.Name).Distinct().Order());
    }
}
