/*
 * Keeps one of two things in view: a ClanInfo panel when the player has a clan, or the ClanForm
 * when there is none or Edit was called. ShowProperContent chooses between them from the player
 * context, both on showing and on Refresh, which the form gets as its submitted callback. Each
 * choice builds a new panel, and Clear destroys the old one.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>The player's own clan, or the form that founds or edits it.</summary>
public sealed class MyClanContent : Node, IClanInfoContainer
{
    private readonly ClanForm _form;
    private ClanInfo? _clanInfo;
    private bool _skipOnEnable;

    public MyClanContent() => _form = this.Stretched().Add(new ClanForm(submitted: Refresh).Hidden());

    /// <summary>The next showing leaves the content to its caller.</summary>
    public void SkipOnEnable() => _skipOnEnable = true;

    public void Refresh(ClanData clanData) => ShowProperContent(clanData);

    public void Edit()
    {
        Clear();
        _form.Active = true;
    }

    protected override void OnShown()
    {
        if (!_skipOnEnable)
            ShowProperContent(null);
        // One showing uses the flag up, so the next one chooses its content again.
        _skipOnEnable = false;
    }

    protected override void OnHidden() => Clear();

    /// <param name="clanData">None loads it.</param>
    private void ShowProperContent(ClanData? clanData)
    {
        // A Refresh that comes while hidden is dropped: OnHidden has already cleared, and the next
        // showing chooses afresh.
        if (!IsShown)
            return;

        var myClan = GameController.Instance.MyPlayerContext.MyClan;
        Clear();
        _form.Active = !myClan.Exists;
        if (!myClan.Exists)
            return;

        _clanInfo = Add(new ClanInfo());
        if (clanData is null)
            _clanInfo.SetClanId(myClan.Id, this);
        else
            _clanInfo.SetClanData(clanData, this);
    }

    private void Clear()
    {
        _form.Active = false;
        _clanInfo?.Destroy();
        _clanInfo = null;
    }
}
