/*
 * Shows the account's slots as a row of cards and acts on the one the player picks. Build makes
 * the node tree and attaches the behaviour, which on start asks the server for the slots and adds
 * an AccountSapion card for each record. A click on a card comes back through SlotPicked, which
 * marks it and reveals the OK button; Ok then offers to fill a free slot or switches to the player
 * in a held one. Creating a character and switching both end in a fresh login.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Registration;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>The scene of the account's slots, where the player opens and fills them and switches between their characters.</summary>
public sealed class AccountManager : Behaviour
{
    /// <summary>
    /// Measured from centre to centre. Cards are 440 wide, so 70 stays between two of them, and
    /// about 52 beside a picked one, which grows to about 475.
    /// </summary>
    private const float SlotStep = 510;
    private const float PickedAccountScaleCoefficient = 1.08f;

    private readonly GameController _game = GameController.Instance;
    private readonly Node _accountSapionesHolder = new Node().At(0, 5);
    private readonly ActionButton _okButton = Ui.Button("ok", Theme.Green).Sized(400, 96).Hidden();
    private readonly Counter _gems = new Counter("gemGlow").Sized(196, 72);
    private readonly LoadingIndicator _loadingIndicator = new(color: Theme.Gold);
    private readonly List<AccountSapion> _accountSapiones = [];
    /// <summary>
    /// Stays -1 until the first pick. Ok indexes the list with it unchecked, which holds because
    /// the OK button is hidden until SlotPicked sets both.
    /// </summary>
    private int _pickedAccountIndex = -1;

    private static ConnectionController Server => ConnectionController.Instance;

    public static Node Build()
    {
        var manager = new AccountManager();
        var linkCode = Ui.Button("getLinkCode", Theme.Dusk).Sized(420, 84).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        return Ui.Layer(
            Ui.Backdrop(Art.Get("loginBackground")),
            Ui.Text("yourCharacters", Theme.TitleFont).Outlined().Sized(900, 100).At(Anchor.Top, 0, -Theme.Margin),
            manager._accountSapionesHolder,
            manager._gems.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - 14).With(new TextCounterAnimation(manager._gems.Value)),
            RoundButton.Back().OnClick(manager.Back),
            linkCode.OnClick(LinkCodeDialogs.GetLinkCode),
            manager._okButton.At(Anchor.Bottom, 0, Theme.Margin - 6).OnClick(manager.Ok),
            manager._loadingIndicator).With(manager);
    }

    protected override void OnStarted()
    {
        _gems.Value.Text = $"{_game.MyPlayerContext.Gems}";
        Server.GetAccountSlots((answer, error) =>
        {
            // The answer can come after the scene is gone, and then no cards may be added. On an
            // error the row stays empty.
            if (error is not null)
                Log.Info($"GetAccountSlots error: {error}");
            else if (!IsDestroyed)
                SpawnAccountSapiones(answer.At(0).Records(AccountSapionData.Parse));
        });
    }

    private void SpawnAccountSapiones(AccountSapionData[] records)
    {
        foreach (var (index, record) in records.Take(AccountSapionData.SlotCount).Index())
        {
            // Slot 1 stands in the centre, so three slots lie at -510, 0 and 510.
            var slot = _accountSapionesHolder.Add(new AccountSapion().At((index - 1) * SlotStep, 0));
            slot.Init(record, index, SlotPicked);
            slot.UnlockRequested += () => Unlock(slot);
            _accountSapiones.Add(slot);
        }
    }

    private void Unlock(AccountSapion slot)
    {
        // Read before buying, so that the counter can run from the old amount to the one held when
        // the purchase calls back.
        var gemsBefore = _game.MyPlayerContext.Gems;
        SecondSlotPurchase.Buy(() =>
        {
            if (IsDestroyed)
                return;

            _gems.Get<TextCounterAnimation>()!.Count(gemsBefore, _game.MyPlayerContext.Gems);
            MusicManager.Instance.Gems(playWithDelay: false);
            // The card turns into a free slot at once, without asking the server for the slots
            // again.
            slot.SetAccountSapion(new AccountSapionData(AccountSapionStatus.Bought));
        });
    }

    private void SlotPicked(int index)
    {
        (_pickedAccountIndex, _okButton.Active) = (index, true);
        foreach (var (i, slot) in _accountSapiones.Index())
            (slot.IsPicked, slot.Scale) = (i == index, new Vector2(i == index ? PickedAccountScaleCoefficient : 1));
    }

    private void Ok()
    {
        var slot = _accountSapiones[_pickedAccountIndex];
        if (slot.IsFree)
        {
            var link = Prompt.Button("link", new SlotLinking(slot, _loadingIndicator).LinkAccount);
            SlotLinking.Ask("newAccountText", Prompt.Button("create", CreateAccount), link);
        }
        else
        {
            // Only held and free cards can be clicked, so a picked one that is not free holds a
            // player.
            Server.ChangeAccount(slot.Data.PlayerId ?? "", ActivePlayerChanged);
        }
    }

    private void ActivePlayerChanged(JsonArray? answer, Error? error)
    {
        if (error is null)
            _game.StartLogin();
        else
            Log.Info($"ChangeActivePlayer error: {error}");
    }

    private void CreateAccount() => new RegistrationComponent().StartRegistration(RegistrationEnded, isSignUp: false);

    private void RegistrationEnded(RegistrationResult result)
    {
        if (result != RegistrationResult.Failed)
            _game.StartLogin();
    }

    private void Back()
    {
        // The character choice is returned to only by a player who came from it; any other
        // previous scene leads to the main one.
        if (SceneLoader.PreviousScene == KVScene.CharactersScroll)
            _game.ChangeCharacter();
        else
            SceneLoader.LoadScene(KVScene.MainScene);
    }
}
