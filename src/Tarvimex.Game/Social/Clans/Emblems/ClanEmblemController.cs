/*
 * Draws a clan emblem as a round, bordered shape with two ornament images over a background
 * colour. SetEmblem keeps the given object and redraws from it. The other setters change that same
 * object and then call SetEmblem again, so whoever shares the object sees the edits.
 */
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Social.Clans;

/// <summary>A clan's emblem, at any size. It keeps the emblem it is given, and its setters change that object.</summary>
public sealed class ClanEmblemController : Shape
{
    public const int OrnamentPlaces = 2;

    /// <summary>
    /// Must hold as many images as OrnamentPlaces, since SetEmblem indexes it up to that count.
    /// </summary>
    private readonly Image[] _ornaments = [new Image(), new Image()];
    private ClanEmblemData _emblem = ClanEmblemData.GetDefaultEmblem();

    public ClanEmblemController(float diameter)
        : base(OurColors.ClanEmblemBackground[0], Round)
    {
        BorderColor = Theme.Gold;
        Size = new Vector2(diameter);
        foreach (var ornament in _ornaments)
            Add(ornament.Spanning(new Vector2(0.09f), new Vector2(0.91f), Anchor.Center));
    }

    /// <summary>None for a number that has no picture.</summary>
    public static Sprite? OrnamentSprite(int ornament) =>
        AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.ClanEmblemOrnamentsData, $"emblemOrnament-{ornament}");

    public ClanEmblemData GetEmblem() => _emblem;

    public void SetEmblem(ClanEmblemData emblem)
    {
        _emblem = emblem;
        Color = Pick(OurColors.ClanEmblemBackground, emblem.BackgroundColorIndex);
        for (var i = 0; i < OrnamentPlaces; i++)
        {
            // The server may send fewer than two ornaments; a missing one clears the sprite, so no
            // picture stays from the emblem shown before.
            var ornament = emblem.Ornaments.ElementAtOrDefault(i);
            _ornaments[i].Sprite = ornament is null ? null : OrnamentSprite(ornament.Ornament);
            _ornaments[i].Color = Pick(OurColors.ClanEmblemOrnament, ornament?.ColorIndex ?? 0);
        }
    }

    public void SetBackgroundColor(int colorIndex)
    {
        _emblem.BackgroundColorIndex = colorIndex;
        SetEmblem(_emblem);
    }

    public void SetOrnamentColor(int ornamentIndex, int colorIndex)
    {
        // Indexes directly, unlike SetEmblem, so the emblem must already have an ornament at this
        // place. The editor window fills both before it allows edits.
        _emblem.Ornaments[ornamentIndex].ColorIndex = colorIndex;
        SetEmblem(_emblem);
    }

    public void SetOrnament(int ornamentIndex, int ornament)
    {
        _emblem.Ornaments[ornamentIndex].Ornament = ornament;
        SetEmblem(_emblem);
        Log.Info(_emblem.ToString());
    }

    /// <summary>
    /// A diameter of 320 gives a border of about 14.5; below 66 the minimum of 3 applies.
    /// </summary>
    protected override void Arrange() => BorderWidth = Math.Max(3, Width / 22);

    // A newer client may know more colours than this one.
    private static Color Pick(IReadOnlyList<Color> palette, int index) => palette[index >= 0 && index < palette.Count ? index : 0];
}
