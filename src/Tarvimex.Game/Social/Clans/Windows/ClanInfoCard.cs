
/*
 * Lays out a clan's emblem, name, id, description and four figures in a column, and Show fills
 * them from a ClanData. The buttons are exposed without behaviour: ClanInfo subscribes to them and
 * switches Join, Edit and Leave on or off after each Show.
 */
namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>What a clan says of itself and its figures, over the buttons that act on it.</summary>
public sealed class ClanInfoCard : Shape
{
    /// <summary>
    /// ClanInfo also starts the member list from this width, so changing it moves both.
    /// </summary>
    public const float CardWidth = 440;

    private const float Padding = 22;
    private const float EmblemSide = 116;
    private const float FigureHeight = 42;
    private const float ButtonsHeight = 80;

    private readonly ClanEmblemController _emblem = new ClanEmblemController(EmblemSide).At(Anchor.Left);
    /// <summary>
    /// The space of 38 left at the bottom holds the id, which is 36 high. Both start at 132, to the
    /// right of the emblem.
    /// </summary>
    private readonly Label _name =
        Ui.Label(size: 38).Wrapped().Cut().Aligned(Anchor.Left).Stretched(left: EmblemSide + 16, bottom: 38);
    private readonly Label _id = Ui.Label(size: Theme.SmallestFont).Colored(Theme.Muted).Cut().Aligned(Anchor.Left);
    /// <summary>
    /// It grows into the height that the heading, figures and buttons leave, and a longer text is
    /// cut.
    /// </summary>
    private readonly Label _description = Ui.Paragraph(size: Theme.SmallFont).Cut().Aligned(Anchor.Left).Stretched().Growing();
    private readonly Label _cups = Figure();
    private readonly Label _minCups = Figure();
    private readonly Label _members = Figure();
    private readonly Label _type = Figure();

    public ClanInfoCard()
        : base(Theme.Sand, Theme.Radius)
    {
        var heading = new Node(_emblem, _name, _id.Sized(200, 36).At(Anchor.BottomLeft, EmblemSide + 16), Info);
        // Four lines of 42 and a margin of 16 make 184; a fifth figure needs the factor raised
        // too.
        var figures = Ui.Panel(Theme.Paper, 20).AlongTop((4 * FigureHeight) + 16).Containing(Ui.Column(
            0,
            Line("clanCups", _cups),
            Line("clanMinCups", _minCups),
            Line("clanMembers", _members),
            Line("clanType", _type)).Stretched());
        // The property initializers run before the constructor's body, so the buttons already
        // exist here.
        var buttons = Ui.Row(14, Join, Edit, Leave).AlongTop(ButtonsHeight);
        Add(Ui.Column(12, heading.AlongTop(EmblemSide), _description, figures, buttons).Inset(Padding));
    }

    public ActionButton Join { get; } = CardButton("clanJoin", Theme.Green);

    public ActionButton Edit { get; } = CardButton("clanEdit", Theme.Blue);

    public ActionButton Leave { get; } = CardButton("clanLeave", Theme.Red);

    public RoundButton Info { get; } = new RoundButton("info", Theme.Dusk, 46).Named("clanInfo").At(Anchor.BottomRight, 0, -10);

    public void Show(ClanData clan)
    {
        _emblem.SetEmblem(clan.Emblem);
        (_name.Text, _id.Text, _description.Text) = (clan.Name, $"id:{clan.Id}", clan.Description);
        (_cups.Text, _minCups.Text, _type.Text) = ($"{clan.Cups}", $"> {clan.MinCups}", clan.Type.LocalizedName());
        // The count comes from the member list itself, so a clan that arrives without one shows 0.
        _members.Text = $"{clan.Members?.Length ?? 0} / {ClansInfo.Info.MaxMembers}";
    }

    private static Label Figure() => Ui.Label(size: Theme.SmallFont).Fitted(240);

    /// <summary>
    /// The figure takes the width of its text, up to 240, and the caption grows into the rest of
    /// the line.
    /// </summary>
    private static Stack Line(string key, Label figure)
    {
        var caption = Ui.Text(key, Theme.SmallestFont).Colored(Theme.Muted).Aligned(Anchor.Left).Stretched().Growing();
        return Ui.Row(8, caption, figure).AlongTop(FigureHeight, sides: 18);
    }

    /// <summary>
    /// With no width of their own the buttons share the row, so Join alone fills it, while Edit and
    /// Leave split it.
    /// </summary>
    private static ActionButton CardButton(string key, Color color) =>
        Ui.Button(key, color).Sized(0, ButtonsHeight).Growing().Set(button => button.Label.FontSize = 32);
}
