/*
 * Dresses an avatar in tried items and compares its skills with those of the worn outfit. Reset
 * must come first, as it sets the avatar and the values to compare with; TryPart then toggles an
 * item and recalculates. A tried item can also be dragged off: PickUp takes it off the avatar and
 * makes a flying copy, held in _draggingItemFromSapion until the drag ends. A drop on this node
 * puts the item back on, while letting go elsewhere raises TakenOff.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>The player's avatar, on which items are tried, over the skills that it would have with them.</summary>
public sealed class FittingRoom : Shape
{
    private const float Floor = 196;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly Sapion _sapion = new Sapion().Standing(Anchor.Bottom, 0, Floor, scale: 0.68f);
    private readonly SkillValue[] _skills;
    /// <summary>
    /// Null when no tried item is being dragged.
    /// </summary>
    private InventoryItem? _draggingItemFromSapion;
    /// <summary>
    /// Skill values of the worn outfit, indexed by skill id. Empty until Reset, while
    /// RecalculateSkills reads an entry for each shown skill.
    /// </summary>
    private int[] _skillsInShop = [];

    public FittingRoom()
        : base(Theme.Night, Theme.LargeRadius)
    {
        var explored = _player.SkillsData.Datas.Take(_player.SkillsData.CountExploredSkillsWithItems());
        _skills = [.. explored.Select((skill, id) => new SkillValue(SkillsIconsData.Icon(id, skill.Upgraded)))];
        // The clamp keeps the count from 1 to 3: no skills give 1, and five give 3.
        var values = new Grid(Math.Clamp(_skills.Length, 1, 3), new Vector2(152, 48), spacing: 2, _skills);
        var parts = new SapionPartButtons { Scale = _sapion.Scale }.At(Anchor.Bottom, 0, Floor);
        parts.Dragged += SapionPartDrag;
        parts.DragEnded += SapionPartDragEnd;
        this.Containing(
            Ui.Pill(Theme.Dusk).Sized(440).At(Anchor.Bottom, 0, Floor + 10),
            Ui.Paragraph(size: Theme.SmallestFont).Localized("shopTryHint").Colored(Theme.Lilac).AlongTop(40, below: 14, sides: 10),
            _sapion,
            parts,
            values.CenteredAt(Anchor.Bottom, 12, 92));
        Attach(new DropHandler()).SetDroppedAction(AttachFlyingItemToSapion);
    }

    /// <summary>Something other than a tried item was dropped here.</summary>
    public event Action? Dropped;

    /// <summary>A tried item was dragged off and let go elsewhere.</summary>
    public event Action? TakenOff;

    /// <summary>Back to what the player wears.</summary>
    public void Reset()
    {
        _sapion.SetSapion(_player.Equipped, (Character)_player.SapionIndex);
        _skillsInShop = _sapion.GetCurrentSapionSkills();
        RecalculateSkills();
    }

    /// <summary>Tries the item on, or takes it off if it is being tried.</summary>
    public void TryPart(ItemData item)
    {
        _sapion.TryPart(new SapionItem(item, _sapion.SapionIndex));
        RecalculateSkills();
    }

    public bool IsTrying(ItemData item) => _sapion.ItemToDragOff(ItemList.Tried, item.BodyPart)?.ItemData == item;

    private void RecalculateSkills()
    {
        // A skill worth 5 in the worn outfit and 7 with the tried items is shown as Show(7, 5).
        var values = _sapion.GetCurrentSapionSkills();
        foreach (var (id, skill) in _skills.Index())
            skill.Show(values[id], _skillsInShop[id]);
    }

    private void SapionPartDrag(BodyPart part, Vector2 pointer)
    {
        // A part without a tried item leaves the field null, so later moves of the drag look again
        // and move nothing.
        if (_draggingItemFromSapion is null)
            PickUp(part);
        _draggingItemFromSapion?.WorldPosition = pointer;
    }

    private void PickUp(BodyPart part)
    {
        if (_sapion.ItemToDragOff(ItemList.Tried, part)?.ItemData is not { } item)
            return;

        _draggingItemFromSapion = Add(new InventoryItem());
        _draggingItemFromSapion.SetItem(item.Name, _player.SapionIndex);
        _draggingItemFromSapion.DragState();
        // The item is being tried at this point, so TryPart takes it off, leaving only the flying
        // copy.
        TryPart(item);
    }

    private void AttachFlyingItemToSapion()
    {
        // This has to run before SapionPartDragEnd: it empties the field, so the drag's end finds
        // nothing and TakenOff is not raised for an item put back on. With no copy in flight, the
        // drop came from elsewhere.
        if (EndDrag() is { } item)
            TryPart(item);
        else
            Dropped?.Invoke();
    }

    private void SapionPartDragEnd()
    {
        if (EndDrag() is not null)
            TakenOff?.Invoke();
    }

    /// <summary>
    /// Ends the drag for whichever handler comes first and gives it the item; a second call returns
    /// null.
    /// </summary>
    private ItemData? EndDrag()
    {
        var copy = _draggingItemFromSapion;
        _draggingItemFromSapion = null;
        copy?.Destroy();
        return copy?.ItemData;
    }
}
