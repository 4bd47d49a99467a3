/*
 * Hosts a ClanInfo and acts as its container. Callers use OpenEmpty and then one of the
 * SetClanInfo methods, with an id to be fetched or with data at hand; until the clan is there, the
 * window's content stays hidden.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Any clan, in a window over whatever led to it.</summary>
public sealed class ClanInfoWindow : MenuWindow, IClanInfoContainer
{
    public const string TemplateName = "Clan Info Window";

    private readonly ClanInfo _clanInfo;

    private ClanInfoWindow(WindowFrame frame)
        : base(frame, stacks: true) => _clanInfo = frame.Content.Add(new ClanInfo());

    public static Node Build()
    {
        var frame = Ui.Window("clanWindowTitle", 1560, 880);
        return Ui.Layer(frame).With(new ClanInfoWindow(frame));
    }

    /// <summary>None while another scene than the main one is open.</summary>
    public static ClanInfoWindow? OpenEmpty() => MainSceneController.Current?.OpenWindow<ClanInfoWindow>(TemplateName);

    public void SetClanInfo(string clanId) => _clanInfo.SetClanId(clanId, this);

    public void SetClanInfo(ClanData clanData) => _clanInfo.SetClanData(clanData, this);

    /// <summary>
    /// Once the player has left their clan there is nothing to go on showing, so the window closes;
    /// after joining or a change of role it shows the new data.
    /// </summary>
    public void Refresh(ClanData clanData)
    {
        if (GameController.Instance.MyPlayerContext.MyClan.Exists)
            SetClanInfo(clanData);
        else
            Close();
    }

    public void Edit()
    {
        // The window closes first, so that it doesn't cover the editing that the main scene opens.
        Close();
        MainSceneController.Current?.EditMyClan();
    }
}
