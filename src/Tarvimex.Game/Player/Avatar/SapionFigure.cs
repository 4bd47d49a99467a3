/*
 * Decides which sprites, order and visibility the parts of an avatar get. For a new character
 * Reset must come first, as it sets the order and the character that PavlaChess relies on.
 * SetDefaultParts then restores the bare look, SetSomeParts puts items over it, and SetMirrorParts
 * adds overlays. The middle two can be repeated at each change of outfit without a Reset.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>The eight parts of an avatar, and how items replace them.</summary>
public sealed class SapionFigure : Node
{
    private const int Rationalism = 5;
    private const int Guile = 6;
    private const string ChessPieces = "skill5-item2";

    private static readonly Vector2 PavlaChessPlace = new(556.5f, 541.09f);

    private Character _character;

    public SapionFigure()
    {
        Parts = [Body, Legs, RightHand, Head, Eyes, Mouth, LeftHand, BothHands];
        this.Stretched().Containing(Parts);
    }

    public SapionPart Body { get; } = new();

    public SapionPart Legs { get; } = new();

    public SapionPart RightHand { get; } = new();

    public SapionPart Head { get; } = new();

    public SapionPart Eyes { get; } = new();

    public SapionPart Mouth { get; } = new() { ExtraHeight = 4 };

    public SapionPart LeftHand { get; } = new() { Nudge = new Vector2(-2, 0) };

    /// <summary>A two-handed item, shown in place of the two hands.</summary>
    public SapionPart BothHands { get; } = new();

    /// <summary>Back to front, as most characters have them.</summary>
    public IReadOnlyList<SapionPart> Parts { get; }

    /// <summary>Starts afresh for a character: nothing of the last one's order or overlays stays.</summary>
    internal void Reset(SapionSprites bare)
    {
        _character = bare.Character;
        foreach (var part in Parts)
        {
            part.DestroyChildren();
            part.BringToFront();
        }

        // The loop has left the body at 0 and the legs at 1, so 0 puts the legs behind the body
        // and 1 keeps them in front.
        Legs.SiblingIndex = SapionesInfo.LegsAsFirstSibling(_character) ? 0 : 1;
        Body.Show(bare.Body);
        Mouth.Active = SapionesInfo.HasMouth(_character);
    }

    internal void SetDefaultParts(SapionSprites bare)
    {
        // BothHands gets no bare sprite, so a two-handed item that was taken off would stay in
        // view if the hands were not switched back here.
        UseBothHands(false);
        Head.Show(bare.Head);
        LeftHand.Show(bare.LeftHand);
        RightHand.Show(bare.RightHand);
        Legs.Show(bare.Legs);
        Mouth.Opacity = 1;
    }

    internal void SetSomeParts(IEnumerable<SapionItem> items)
    {
        // Order matters, as the last hand item decides: a two-handed item followed by a left-hand
        // one ends with separate hands.
        foreach (var item in items)
        {
            var bodyPart = item.ItemData.BodyPart;
            if (PartFor(bodyPart) is not { } part || item.Worn is null)
                continue;

            part.Show(item.Worn);
            // The mouth is hidden by opacity because Active says whether the character has one,
            // and Sapion.Talk reads that.
            if (bodyPart == BodyPart.Head)
                Mouth.Opacity = item.ItemData.Skill == Guile ? 0 : 1;
            else if (bodyPart != BodyPart.Legs)
                UseBothHands(bodyPart == BodyPart.TwoHanded);
        }

        if (_character == Character.Pavla)
            PavlaChess();
    }

    internal void SetMirrorParts(IEnumerable<SapionItem> items)
    {
        foreach (var item in items)
        {
            if (item.Mirror is not { } mirror)
                continue;

            // Here the mirror sprite replaces the hand's picture instead of lying over it; size
            // and place stay as Show set them.
            if (item.ItemData is { Skill: Rationalism, BodyPart: BodyPart.RightHand, Level: 5 })
                RightHand.Sprite = mirror.Sprite;
            else
                PartFor(item.ItemData.BodyPart)?.Overlay(mirror);
        }
    }

    internal SapionPart? PartFor(BodyPart bodyPart) => bodyPart switch
    {
        BodyPart.Head => Head,
        BodyPart.LeftHand => LeftHand,
        BodyPart.RightHand => RightHand,
        BodyPart.TwoHanded => BothHands,
        BodyPart.Legs => Legs,
        _ => null,
    };

    private void UseBothHands(bool together) =>
        (BothHands.Active, LeftHand.Active, RightHand.Active) = (together, !together, !together);

    // Pavla holds one line of items her own way: the first behind her body, the better ones at a fixed place.
    private void PavlaChess()
    {
        var held = LeftHand.Sprite?.Name ?? "";
        var isFirstLevel = held == $"{ChessPieces}level1";
        // Set on every redraw, so that the hand comes back from behind the body once the
        // first-level item is off. Index 5 lies between the eyes and the mouth.
        LeftHand.SiblingIndex = isFirstLevel ? 1 : 5;
        // This must follow Show, which sets Rest from the frame. A level2 sprite is moved; a hand
        // without these pieces keeps its frame's place.
        if (!isFirstLevel && held.Contains(ChessPieces, StringComparison.Ordinal))
            LeftHand.Rest = PavlaChessPlace;
    }
}
