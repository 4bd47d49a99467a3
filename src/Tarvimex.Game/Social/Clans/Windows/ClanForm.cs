/*
 * Drives ClanFormView, which holds the controls, while the chosen type and the least number of
 * cups live here. OnShown fills everything from the player's clan; the steppers, the name field
 * and the emblem editor then change it, and the last two also recompute the price. Submit checks
 * the input and sends it to CreateClan or EditClan, depending on whether the player has a clan. A
 * success updates the balances and the clan before the owner is told; a refusal goes to
 * ShortOfMoney, which may lead back to Submit with gems.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Founds a clan, or edits the player's own. It starts afresh from that clan whenever it is shown.</summary>
public sealed class ClanForm : Node
{
    /// <summary>Where a new clan starts, and the least that the minus button reaches.</summary>
    private const int MinCupsValue = 750;

    private readonly ClanFormView _view = new();
    private readonly Action<ClanData> _submitted;
    private ClanType _currentClanType;
    private int _currentMinCups;

    /// <param name="submitted">Gets the clan as the server has stored it.</param>
    public ClanForm(Action<ClanData> submitted)
    {
        _submitted = submitted;
        this.Stretched().Add(_view);
        _view.NameField.Changed += _ => CheckClanChargingFields();
        _view.Type.Previous.Clicked += PreviousClanType;
        _view.Type.Next.Clicked += NextClanType;
        _view.MinCups.Previous.Clicked += MinusMinCups;
        _view.MinCups.Next.Clicked += PlusMinCups;
        _view.EditEmblem.Clicked += EditClanEmblem;
        _view.Submit.Clicked += () => Submit(useGems: false);
    }

    private static MyPlayerContext Me => GameController.Instance.MyPlayerContext;

    private static ClanData MyClan => Me.MyClan;

    /// <summary>
    /// A reborn player may found a clan at any level.
    /// </summary>
    private static bool IsLevelTooLow => Me.Level < ClansInfo.Info.CreationMinLevel && !Me.Reborn;

    /// <summary>
    /// Steps around in a circle: after Closed comes Open, and PreviousClanType goes from Open back
    /// to Closed. Both rely on Open being the lowest value of the enum and Closed the highest.
    /// </summary>
    public void NextClanType() => SetType(_currentClanType >= ClanType.Closed ? ClanType.Open : _currentClanType + 1);

    public void PreviousClanType() => SetType(_currentClanType <= ClanType.Open ? ClanType.Closed : _currentClanType - 1);

    public void PlusMinCups() => SetMinCups(_currentMinCups + ClansInfo.Info.MinCupsStep);

    /// <summary>
    /// With a step of 100, 800 would go to 750 and not to 700. The plus button has no upper bound
    /// here.
    /// </summary>
    public void MinusMinCups() => SetMinCups(Math.Max(MinCupsValue, _currentMinCups - ClansInfo.Info.MinCupsStep));

    public void EditClanEmblem()
    {
        // The window can't open outside the main scene, and then nothing changes.
        if (MainSceneController.Current?.OpenWindow<ClanEmblemWindowController>("Clan Emblem Window") is not { } editor)
            return;

        var mode = MyClan.Exists ? EmblemWindowMode.Change : EmblemWindowMode.CreateNew;
        editor.SetEmblemWindow(_view.Emblem.GetEmblem(), MyClan.HasSecondOrnament, mode);
        editor.EmblemChangedEvent += CheckClanEmblem;
    }

    public void CheckClanEmblem(ClanEmblemData emblem)
    {
        _view.Emblem.SetEmblem(emblem);
        CheckClanChargingFields();
    }

    /// <summary>
    /// Founding has its own price. For an existing clan a new name or a new look of the emblem
    /// costs ChangeNamePrice, once even if both differ; edits of the description, type or cups
    /// alone are free. Typing the old name back makes the price vanish again.
    /// </summary>
    public void CheckClanChargingFields()
    {
        if (!MyClan.Exists)
            _view.ShowPrice(ClansInfo.Info.CreationPrice);
        else if (_view.NameField.Text == MyClan.Name && _view.Emblem.GetEmblem().LooksLike(MyClan.Emblem))
            _view.ShowPrice(null);
        else
            _view.ShowPrice(ClansInfo.Info.ChangeNamePrice);
    }

    /// <param name="useGems">The player has agreed to make up missing gold with gems.</param>
    public void Submit(bool useGems)
    {
        // Checked before anything is sent, and again when the player agrees to pay with gems.
        if (Objection() is { } objection)
        {
            QuickNotificationManager.CreateQuickNotification(objection, OurColors.QuickNotificationNegative);
            return;
        }

        var (name, description, type) = (_view.NameField.Text, _view.DescriptionField.Text, (int)_currentClanType);
        var emblem = _view.Emblem.GetEmblem().ToJSONObject();
        var reply = Reply.To("SubmitClan", Submitted, Refused);
        if (MyClan.Exists)
            ConnectionController.Instance.EditClan(name, description, type, _currentMinCups, emblem, useGems, reply);
        else
            ConnectionController.Instance.CreateClan(name, description, type, _currentMinCups, emblem, useGems, reply);
    }

    protected override void OnShown()
    {
        _view.ShowPurpose(isNew: !MyClan.Exists);
        (_view.NameField.Text, _view.DescriptionField.Text) = (MyClan.Name, MyClan.Description);
        SetType(MyClan.Type);
        SetMinCups(MyClan.Exists ? MyClan.MinCups : MinCupsValue);
        // This comes after the name is filled in, as it ends by working out the price from both
        // the name and the emblem.
        CheckClanEmblem(new ClanEmblemData(MyClan.Emblem));
        if (IsLevelTooLow)
            QuickNotificationManager.Negative("errorClanLevelLimit");
    }

    /// <summary>
    /// Gives the first reason not to submit, or null if the form may be sent.
    /// </summary>
    private string? Objection()
    {
        if (IsLevelTooLow)
            return Texts.Get("errorClanLevelLimit");
        if (_view.NameField.Text.IsBlank())
            return "No clan name!";
        return _view.DescriptionField.Text.IsBlank() ? "No clan description!" : null;
    }

    /// <summary>
    /// The value and its text change together here, so the stepper can't show anything other than
    /// what Submit sends.
    /// </summary>
    private void SetType(ClanType type) => (_currentClanType, _view.Type.Value.Text) = (type, type.LocalizedName());

    private void SetMinCups(int cups) => (_currentMinCups, _view.MinCups.Value.Text) = (cups, $"{cups}");

    private void Submitted(JsonNode? result)
    {
        var answer = result.RequiredObject();
        // The balances are optional in the answer; one that is missing stays as it was.
        if (answer["gems"] is { } gems)
        {
            GameController.Instance.SetGems(gems.Int());
            MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        }

        if (answer["gold"] is { } gold)
        {
            GameController.Instance.SetGold(gold.Int());
            MainSceneController.Current?.UpdatePlayerGoldWithAnimation();
        }

        // Stored first, because the next line hands on the clan that the player's context now
        // holds.
        Me.MyClan = ClanData.ParseClanData(answer["clan"].Object());
        _submitted(MyClan);
    }

    /// <summary>
    /// Agreeing to gems runs Submit anew, so the second request takes the fields as they stand at
    /// that moment.
    /// </summary>
    private void Refused(JSTP.Error error) =>
        ShortOfMoney.Explain(error, () => Submit(useGems: true), () => MainSceneController.Current?.GoBuyGems());
}
