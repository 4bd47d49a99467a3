using Tarvimex.Game.Social.Clans.Windows;

namespace Tarvimex.Game.Social.Clans;

/// <summary>A clan's emblem with its name, or with a member's role in it. It takes the width of its text.</summary>
public sealed class ClanShortDescription : PressButton
{
    private const float Gap = 10;

    private readonly ClanEmblemController _emblem;

    public ClanShortDescription(float height = 44, float maxNameWidth = 320)
    {
        _emblem = new ClanEmblemController(height).At(Anchor.Left);
        NameText = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted).Cut().Fitted(maxNameWidth).At(Anchor.Left, height + Gap);
        Face.Containing(_emblem, NameText);
        Height = height;
        Clicked += ClanShortDescriptionPressed;
    }

    public Label NameText { get; }

    public string ClanId { get; private set; } = "";

    /// <param name="showRole">Names the role instead of the clan; a plain member gets no badge at all.</param>
    public void SetClanShortDescription(ClanData clanData, bool isClickable, bool showRole)
    {
        Log.Info($"ClanShortDescription: {clanData.Name}");
        ClanId = clanData.Id;
        NameText.Text = showRole ? Texts.Get(clanData.RoleInClan.StringValue()) : clanData.Name;
        BlocksInput = isClickable;
        Active = !(showRole && clanData.RoleInClan == ClanRole.Member);
        _emblem.SetEmblem(clanData.Emblem);
    }

    public void ClanShortDescriptionPressed() => ClanInfoWindow.OpenEmpty()?.SetClanInfo(ClanId);

    protected override void Arrange()
    {
        base.Arrange();
        Width = NameText.X + NameText.Width;
    }
}
