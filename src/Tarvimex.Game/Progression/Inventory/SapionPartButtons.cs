using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>Unseen buttons over an avatar's head, hands and legs. Stand it on the avatar's feet, at the avatar's scale.</summary>
public sealed class SapionPartButtons : Node
{
    public SapionPartButtons() => this.Containing(
        PartButton(BodyPart.RightHand).Sized(340, 560).At(Anchor.BottomRight, 0, 110),
        PartButton(BodyPart.LeftHand).Sized(340, 560).At(Anchor.BottomLeft, 0, 110),
        PartButton(BodyPart.Head).Sized(320, 440).At(Anchor.Bottom, 0, 360),
        PartButton(BodyPart.Legs).Sized(320, 160).At(Anchor.Bottom, 0, -30));

    public event Action<BodyPart>? Clicked;

    /// <summary>Raised for every move of a drag that began on the part, with the pointer's position.</summary>
    public event Action<BodyPart, Vector2>? Dragged;

    public event Action? DragEnded;

    /// <summary>Warms the picture of the part under the pointer.</summary>
    public Sapion? Highlighted { get; set; }

    private Button PartButton(BodyPart part)
    {
        var button = new Button().Named($"{part}").OnClick(() => Clicked?.Invoke(part));
        button.Events.Entered += _ => Tint(part, Theme.Honey);
        button.Events.Left += _ => Tint(part, Color.White);
        button.Events.Dragged += drag => Dragged?.Invoke(part, drag.Position);
        button.Events.DragEnded += _ => DragEnded?.Invoke();
        return button;
    }

    private void Tint(BodyPart part, Color color)
    {
        Highlighted?.Figure.PartFor(part)?.Color = color;
        if (part is BodyPart.LeftHand or BodyPart.RightHand)
            Highlighted?.Figure.BothHands.Color = color;
    }
}
