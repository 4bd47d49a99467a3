using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>A character on screen, dressed and alive. Resize it by its scale only: see <see cref="Standing"/>.</summary>
public sealed class Sapion : Node
{
    private const float NicknameShiftY = 70;

    private readonly Button _interaction = new Button().Named("avatar").Sized(400, 680).At(Anchor.Bottom, 0, 20).Hidden();
    private readonly SapionBreathe _breathe;
    private readonly Eyes _eyes;
    private readonly Lips _lips;
    private SapionOutfit _outfit = new();
    private SapionSprites? _bare;

    public Sapion()
    {
        (Size, Pivot, Figure.Pivot) = (CanvasSize, Feet, Feet);
        this.Containing(Figure, _interaction.OnClick(Interact), Nickname);
        _breathe = Attach(new SapionBreathe(Figure));
        _eyes = Figure.Eyes.Attach(new Eyes(Figure.Eyes));
        _lips = Figure.Mouth.Attach(new Lips(Figure.Mouth));
    }

    /// <summary>The avatar was tapped on the main scene, which opens the book for it.</summary>
    public event Action? Interacted;

    /// <summary>The full picture that every character is cut from. A bare figure is 550 to 680 tall in it.</summary>
    public static Vector2 CanvasSize => new(800, 840);

    public Character SapionIndex => _bare?.Character ?? Character.Undefined;

    /// <summary>The id of the player shown, for the screen's own use.</summary>
    public string AssociatedId { get; set; } = "";

    public SapionFigure Figure { get; } = new();

    public Label Nickname { get; } = Ui.Label(size: 52).Outlined().Cut().Sized(520, 76).CenteredAt(Anchor.Top, 0, -40).Hidden();

    /// <summary>How far the full picture reaches above the feet.</summary>
    public static float HeightOverFeet => CanvasSize.Y - FeetAbove;

    private const float FeetAbove = 30;

    private static Vector2 Feet => new(0.5f, FeetAbove / CanvasSize.Y);

    private float HoverScale => _interaction switch
    {
        { Active: true, IsPressed: true } => 0.98f,
        { Active: true, IsHovered: true } => 1.02f,
        _ => 1,
    };

    private SapionSprites Bare => _bare ?? throw new InvalidOperationException("The avatar has not been built yet.");

    /// <summary>Puts its feet on the parent's <paramref name="anchor"/> point, moved by x and y.</summary>
    /// <param name="mirrored">Turns it to face left, as a right-side avatar should.</param>
    public Sapion Standing(Vector2 anchor, float x, float y, float scale = 1, bool mirrored = false)
    {
        Scale = new Vector2(mirrored ? -scale : scale, scale);
        return this.Spanning(anchor, anchor, Feet).At(x, y);
    }

    /// <param name="parts">The names of the items to wear.</param>
    /// <param name="isRightSideSapion">The screen shows it mirrored, so lettering and the nickname are flipped back.</param>
    public void SetSapion(
        IEnumerable<string>? parts, Character character, bool isFightSession = false, bool isRightSideSapion = false)
    {
        _bare = MySapionSpritesLoader.SpritesOf(character);
        _outfit = new SapionOutfit();
        _outfit.EquippedItems.AddRange((parts ?? []).Select(name => SapionItem.Find(name, character)).OfType<SapionItem>());

        Figure.Reset(_bare);
        _eyes.SetEyes(_bare.Eyes, isFightSession);
        _lips.SetLips(_bare.Lips, character);
        _breathe.StartBreathing(SapionesInfo.GetSex(character) == Sex.Female ? BreatheType.Soft : BreatheType.Normal);
        Redraw();
        if (isRightSideSapion)
            Figure.SetMirrorParts(_outfit.EquippedItems);
        if (Nickname.Parent == this)
            Nickname.Scale = new Vector2(isRightSideSapion ? -1 : 1, 1);
    }

    public void AddPart(SapionItem item)
    {
        _outfit.EquippedItems.Add(item);
        Redraw();
    }

    public void PutOffItem(string itemName)
    {
        _outfit.EquippedItems.RemoveAll(item => item.ItemData.Name == itemName);
        Redraw();
    }

    /// <summary>Tries an item on over the equipped ones; trying it again takes it off.</summary>
    public void TryPart(SapionItem item)
    {
        Analytics.Report("ShopItemsTry");
        _outfit.CheckTryPart(item);
        Redraw();
        Figure.SetSomeParts(_outfit.TryItems);
    }

    /// <summary>The item on that body part. Either hand holds a two-handed item.</summary>
    public SapionItem? ItemToDragOff(ItemList list, BodyPart bodyPart) => _outfit.ItemToDragOff(list, bodyPart);

    /// <summary>By skill id: the player's own points, plus what the avatar wears and is trying on.</summary>
    public int[] GetCurrentSapionSkills()
    {
        var learned = GameController.Instance.MyPlayerContext.SkillsData.GetAllPoints();
        var worn = _outfit.GetWearItems().ToLookup(item => item.ItemData.Skill, item => item.ItemData.Value);
        return [.. Enumerable.Range(0, SkillsInfo.Skills.Count).Select(id => learned.ElementAtOrDefault(id) + worn[id].Sum())];
    }

    /// <summary>Says a line, if the character has a voice.</summary>
    public bool Talk()
    {
        var hasVoice = SapionIndex is (>= Character.Tobrel and <= Character.Kelt) or (>= Character.Grauwel and <= Character.Tulrick);

        // Tulrick's voice is heard even when his mouth is not to be seen.
        if (!hasVoice || !(Figure.Mouth.Active || SapionIndex == Character.Tulrick))
            return false;

        _lips.Talk();
        return true;
    }

    public void Interact()
    {
        if (SceneLoader.CurrentScene == KVScene.MainScene)
            Interacted?.Invoke();
    }

    public void EnableInteraction() => _interaction.Active = true;

    public void DisableInteraction() => _interaction.Active = false;

    public void SetNickname(string text) => Nickname.Text = text;

    public void MoveNicknameUp() => Nickname.Y += NicknameShiftY;

    /// <summary>The name moves beside the avatar in the tree, so that the avatars next to it do not cover it.</summary>
    public void ShowNickname()
    {
        Nickname.Active = true;
        if (Parent is not null)
            Nickname.SetParent(Parent, keepPlace: true);
    }

    public void HideNickname() => Nickname.Active = false;

    public void SetOnlineStatus(bool online)
    {
        Figure.Grey = !online;
        if (online)
            _eyes.OpenEyes();
        else
            _eyes.CloseEyes();
    }

    public void PaintSapion(Color color)
    {
        foreach (var part in Figure.Parts)
            part.Color = color;
    }

    public void SetOrselLeftHandUp() => Figure.LeftHand.Show(Cutout.Load(Character.Orsel, "skill8-item2level1"));

    public void SetOrselWithEnergy() => Figure.RightHand.Show(Cutout.Load(Character.Orsel, "skill8-item3level1"));

    protected override void OnFrame() =>
        Figure.Scale = Vector2.Lerp(Figure.Scale, new Vector2(HoverScale), Math.Abs(Figure.Scale.X - HoverScale) < 0.001f ? 1 : 0.3f);

    protected override void OnDestroyed() => Nickname.Destroy();

    private void Redraw()
    {
        Figure.SetDefaultParts(Bare);
        Figure.SetSomeParts(_outfit.EquippedItems);
    }
}
