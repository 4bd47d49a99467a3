using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>
/// An item's icon with its level and the hands that it takes. Held, it floats above everything in the scene and lies on whatever
/// it is held over, as the player means it to, an arrow that it scrolls by or a cell that it is about to fill.
/// </summary>
public sealed class InventoryItem : Node
{
    private static readonly Color[] LevelColors = [Theme.Muted, Theme.Green, Theme.Blue, Theme.Dusk, Theme.Gold];

    private readonly Image _icon = new Image().Inset(10);
    private readonly Shape _level = Ui.Pill(Theme.Muted).Sized(44).At(Anchor.TopLeft);
    private readonly Label _levelNumber = Ui.Label(size: Theme.SmallestFont).Stretched();

    // The avatar faces the player, so its right hand is on the left.
    private readonly Image _rightHand = Ui.Icon("handMarker", 36).CenteredAt(Anchor.BottomLeft, 20, 20).Hidden();
    private readonly Image _leftHand = Ui.Icon("handMarker", 36).CenteredAt(Anchor.BottomRight, -20, 20).Hidden();
    private readonly Node _marks;
    private Action<InventoryItem>? _dragStarted;
    private Action<Action>? _dragEnded;
    private Node? _lastParentCell;
    private Character _character;

    public InventoryItem()
    {
        _leftHand.Scale = new Vector2(-1, 1);
        _marks = Ui.Layer(_level.Containing(_levelNumber), _rightHand, _leftHand);
        this.Sized(InventoryCell.Side - 18).Containing(_icon, _marks);
        Events.DragStarted += _ => DragState();
        Events.Dragged += drag => WorldPosition = drag.Position;
        Events.DragEnded += _ => IdleState();
    }

    public ItemData ItemData { get; private set; } = new();

    /// <summary>The slot that the latest drag began in.</summary>
    public int LastParentCellIndex { get; private set; }

    /// <summary>The item as the avatar wears it.</summary>
    public SapionItem ToSapionItem() => new(ItemData, _character);

    /// <summary>False for a name that the table lacks, as a newer server may send.</summary>
    public bool SetItem(string itemName, int character)
    {
        if (!ItemsInfo.Items.TryGetValue(itemName, out var item))
        {
            Log.Error($"Unknown item: {itemName}");
            return false;
        }

        (Name, ItemData, _character) = (itemName, item, (Character)character);
        _icon.Sprite = item.GetIconSprite();
        _level.Color = LevelColors[Math.Clamp(item.Level, 1, LevelColors.Length) - 1];
        (_levelNumber.Text, _levelNumber.Color) = ($"{item.Level}", Theme.TextOn(_level.Color));
        _rightHand.Active = item.BodyPart is BodyPart.RightHand or BodyPart.TwoHanded;
        _leftHand.Active = item.BodyPart is BodyPart.LeftHand or BodyPart.TwoHanded;
        return true;
    }

    public void SetBeginDragAction(Action<InventoryItem> action) => _dragStarted = action;

    /// <param name="action">Runs after the drop, and gets the action that puts the item back where it was.</param>
    public void SetEndDragAction(Action<Action> action) => _dragEnded = action;

    public void DragState()
    {
        _lastParentCell = Parent;
        LastParentCellIndex = (Parent as InventoryCell)?.Index ?? LastParentCellIndex;

        // What lies under it must get the drop.
        (_marks.Active, CatchesInput, LiesOver) = (false, false, true);
        SetParent(Stage.Current.Scene, keepPlace: true);
        _dragStarted?.Invoke(this);
    }

    public void IdleState()
    {
        (CatchesInput, LiesOver) = (true, false);
        _dragEnded?.Invoke(ReturnToCell);
    }

    private void ReturnToCell()
    {
        if (_lastParentCell is not { IsDestroyed: false } cell)
        {
            Destroy();
            return;
        }

        cell.Add(this);
        (_marks.Active, Position, Scale) = (true, Vector2.Zero, Vector2.One);
    }
}
