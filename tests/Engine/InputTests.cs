/*
 * Plays pointer and key input on a test screen and checks which nodes hear of it and how scroll
 * views and text fields respond. Event handlers append to _happened, so one comparison covers both
 * what happened and in what order, and an event that should not come shows up as an extra entry.
 * Points count from the middle of the screen, where a node without a position of its own lies.
 */
namespace Tarvimex.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly TestScreen _screen = new("Engine-input");
    private readonly List<string> _happened = [];

    private ScreenDriver Player => _screen.Driver;

    [Fact]
    public void ADragLeavesItsButtonUnclickedAndDropsBeforeItEnds()
    {
        // The button covers the whole item and takes the press, so "item pressed" is missing from
        // the list, while the drag still reaches the item around it.
        var item = Listen("item", new Node(Listen("button", new Node().Sized(100))).Sized(100));
        item.Events.DragStarted += _ => _happened.Add("drag started");
        item.Events.DragEnded += _ => _happened.Add("drag ended");
        var cell = new Node().Sized(100).At(300, 0);
        cell.Events.Dropped += _ => _happened.Add("dropped");
        _screen.Scene.Containing(item, cell);

        Player.Drag(item, cell);

        Assert.Equal(["button pressed", "button released", "drag started", "dropped", "drag ended"], _happened);
    }

    [Fact]
    public void TapsCountUpWhileTheyAreQuickAndClose()
    {
        _screen.Scene.Events.Clicked += e => _happened.Add($"{e.TapCount}");

        // The second tap is close and quick and counts 2; the third is too far off, and the
        // fourth, at the same place, comes too late.
        Player.TapAt(Vector2.Zero);
        Player.TapAt(Vector2.One);
        Player.TapAt(new Vector2(200));
        Player.Wait(0.5);
        Player.TapAt(new Vector2(200));

        Assert.Equal(["1", "2", "1", "1"], _happened);
    }

    [Fact]
    public void ThePointerRespectsGroupsAndRotatedClipping()
    {
        var behind = _screen.Scene.Add(new Button().Stretched().OnClick(() => _happened.Add("behind")));
        // Turned by 45 degrees, the 200 square reaches 141 along the axes but only 100 across its
        // sides; the 900 button inside would take both taps if it were not clipped.
        var group = _screen.Scene.Add(new Node(new Button().Sized(900).OnClick(() => _happened.Add("front"))).Sized(200));
        (group.Clips, group.Rotation) = (true, 45);

        Player.TapAt(new Vector2(130, 0));
        // This point is 127 from the middle towards a side, so it is outside the turned group,
        // though an unturned one would contain it.
        Player.TapAt(new Vector2(90, 90));
        // A group that is not interactable still blocks: this tap reaches neither button and adds
        // nothing to the list.
        group.Interactable = false;
        Player.TapAt(Vector2.Zero);
        group.BlocksInput = false;
        Player.TapAt(Vector2.Zero);

        Assert.Equal(["front", "behind", "behind"], _happened);
        Assert.True(behind.IsHovered);
    }

    /// <summary>
    /// Pulling down leads to the start of a vertical view, pulling right to that of a horizontal
    /// one.
    /// </summary>
    [Theory]
    [InlineData(Axis.Vertical, 0, -1)]
    [InlineData(Axis.Horizontal, 1, 0)]
    public void AScrollViewSpringsBackFromBeyondItsEnds(Axis axis, float towardsStartX, float towardsStartY)
    {
        var scroll = _screen.Scene.Add(new ScrollView(axis, new Node().Sized(1000)).Sized(400));
        var towardsStart = new Vector2(towardsStartX, towardsStartY);

        // The view is at its start already, so the pull of 300 moves it beyond by only a part of
        // that.
        Player.Drag(Vector2.Zero, towardsStart * 300);
        Assert.InRange(scroll.Offset, -150, -50);
        Player.Wait(1);
        Assert.Equal(0, scroll.Offset);

        // Content of 1000 in a view of 400 ends at offset 600; the drag covers 400, and the flick
        // has to carry it the rest.
        Player.Drag(Vector2.Zero, towardsStart * -400, frames: 6, flick: true);
        Player.Wait(2);
        Assert.Equal(600, scroll.Offset);
    }

    [Fact]
    public void AFieldEditsByCaretSelectionAndClipboard()
    {
        var field = _screen.Scene.Add(new InputField().Sized(600, 60));
        field.Submitted += _happened.Add;
        Player.Tap(field);

        Player.Type("Привіт світ");
        // The caret stops between the last word's second and third letters, and both go.
        // Shift+Home then selects all but the final "т", which is why the pasted text ends up
        // behind it.
        Press(Key.Left, Key.Left, Key.Backspace, Key.Delete);
        Player.Press(Key.Home, shift: true);
        Press(Key.Cut, Key.End, Key.Paste, Key.Enter);
        Player.Wait(0.5);
        // The drag crosses nearly the full width of 600 and so selects everything, which "new"
        // replaces.
        Player.Drag(new Vector2(-299, 0), new Vector2(299, 0));
        Player.Type("new");
        Press(Key.Enter, Key.Escape);

        Assert.Equal(["тПривіт с", "new"], _happened);
        Assert.Equal((false, false), (field.IsFocused, Player.App.Input.WentDown(Key.Escape)));
    }

    /// <summary>As when a dialog comes by itself over a field that the player is typing in, and is answered.</summary>
    [Fact]
    public void AFieldThatSomethingComesOverKeepsWhatIsTypedAndItsFocusButNotItsEnter()
    {
        var field = _screen.Scene.Add(new InputField().Sized(600, 60));
        field.Submitted += _happened.Add;
        Player.Tap(field);
        Player.Type("hel");

        var veil = _screen.Scene.Add(new Node(Listen("ok", new Button().Sized(100).At(0, -200))) { CatchesInput = true }.Stretched());
        Player.Type("lo");
        // Backspace turns "hello" into "hell" under the veil, but Enter submits nothing; the "o"
        // typed later completes the word again.
        Press(Key.Backspace, Key.Enter);
        Player.Tap(veil.Children[0]);
        veil.Destroy();
        Player.Type("o");
        Press(Key.Enter);

        Assert.Equal(["ok pressed", "ok released", "ok clicked", "hello"], _happened);
        Assert.True(field.IsFocused);
    }

    /// <summary>A caret goes where it is seen: the right end of a Hebrew word is before its first letter.</summary>
    [Fact]
    public void AFieldPlacesCaretAndSelectionWhereTextOfBothDirectionsIsSeen()
    {
        var field = _screen.Scene.Add(new InputField().Sized(600, 60));
        Player.Tap(field);
        Player.Type("ab שלום");

        var text = field.TextLabel.WorldRect;
        // The right end of the Hebrew word is where it begins, so the caret lands at index 3 and X
        // goes before the word.
        Player.TapAt(new Vector2(text.Max.X - 2, text.Center.Y));
        Player.Type("X");
        Assert.Equal("ab Xשלום", field.Text);

        Player.Wait(0.5);
        var word = field.TextLabel.WorldRect;
        // The left end of the Hebrew word, where it ends, is just past the measured width of "ab
        // X"; dragging there from the right selects its four letters.
        var endOfX = word.Min.X + new Label("ab X", field.TextLabel.FontSize).PreferredWidth;
        Player.Drag(new Vector2(word.Max.X - 2, word.Center.Y), new Vector2(endOfX + 3, word.Center.Y));
        Press(Key.Cut);
        Assert.Equal(("ab X", "שלום"), (field.Text, Player.App.Platform.Device.Clipboard));
    }

    [Fact]
    public void AFieldOfSeveralLinesMovesBetweenThemAndNeverSplitsACharacter()
    {
        var field = _screen.Scene.Add(new InputField { Multiline = true, CharacterLimit = 10 }.Sized(600, 200));
        Player.Tap(field);

        Player.Type("one");
        Press(Key.Enter);
        Player.Type("two");
        Press(Key.Up, Key.Home);
        // Each face takes two chars: 7 and 2 make 9, but a second would make 11, over the limit of
        // 10, so it is left out whole.
        Player.Type("🙂🙂");
        Assert.Equal("🙂one\ntwo", field.Text);
        Press(Key.Backspace);

        Assert.Equal("one\ntwo", field.Text);
    }

    public void Dispose() => _screen.Dispose();

    private void Press(params Key[] keys) => Array.ForEach(keys, key => Player.Press(key));

    private Node Listen(string name, Node node)
    {
        node.Events.Pressed += _ => _happened.Add($"{name} pressed");
        node.Events.Released += _ => _happened.Add($"{name} released");
        node.Events.Clicked += _ => _happened.Add($"{name} clicked");
        return node;
    }
}
