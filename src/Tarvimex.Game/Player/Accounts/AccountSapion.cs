/*
 * Draws one account slot as a card and decides from its status and index what can be done with it.
 * Init keeps the index and the pick callback, then passes the record to SetAccountSapion, which
 * may be called again whenever the slot changes. That method sets which parts are visible and
 * fills them through ShowPlayer or ShowVacancy. A click on the card hands its index to the
 * callback, while the unlock button raises UnlockRequested and leaves the purchase to the
 * listener.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>The card of one slot: its player, or a silhouette of who might be there. Until <see cref="Init"/> it only shows.</summary>
public sealed class AccountSapion : Node
{
    /// <summary>
    /// Slot indexes count from zero, so the second slot is 1 and the third is 2.
    /// </summary>
    private const int SecondSlot = 1;
    private const int ThirdSlot = 2;
    private const float CaptionHeight = 104;

    private readonly Shape _ring = Ui.Panel(Theme.Green, Theme.LargeRadius + 10).Inset(-10).Hidden();
    private readonly Shape _sapionHolder = Ui.Panel(Theme.Straw).Stretched(16, 16, 16, CaptionHeight + Theme.Lip);
    private readonly Image _sapionShadow = new Image().Colored(Color.Black.WithAlpha(0.2f)).Sized(440, 462).At(Anchor.Bottom, 0, 8);
    private readonly Image _sign = new Image().Sized(84);
    private readonly Shape _signDisc = Ui.Pill(Theme.Paper).Sized(132).At(0, -30);
    private readonly Label _sapionName = Ui.Label(size: 38).Cut().AlongBottom(CaptionHeight, above: Theme.Lip, sides: 20);
    private readonly Image _book = new Image().Sized(72);
    private readonly Label _sapionLevel = Ui.Label(size: 40).Colored(Color.White).Fitted();
    private readonly Shape _levelPlate = Ui.Panel(Theme.Ink, 20).Sized(88, 132).At(Anchor.TopLeft, 28, -28);
    // It takes the place of the caption on a closed slot's card, which is a button of its own.
    private readonly ActionButton _unlockButton = new ActionButton(Theme.Green) { LiesOver = true }.Named("unlockSlot").Sized(300, 84);
    private readonly PressButton _sapionButton;
    private Sapion? _sapion;
    private int _index;
    private Action<int>? _slotPicked;

    public AccountSapion()
    {
        _signDisc.Add(_sign);
        _levelPlate.Add(Ui.Column(-4, _book, _sapionLevel).Stretched());
        _sapionHolder.Containing(_sapionShadow, _signDisc);
        _sapionButton = new PressButton(_ring, Ui.Card(Theme.Sand).Stretched(), _sapionHolder, _sapionName, _levelPlate)
        {
            GreysWhenDisabled = false,
        };
        // Both fields are read at the moment of the click, so subscribing here works although Init
        // sets them later.
        _sapionButton.Stretched().Clicked += () => _slotPicked?.Invoke(_index);
        _unlockButton.At(Anchor.Bottom, 0, Theme.Lip + 10).Clicked += () => UnlockRequested?.Invoke();
        this.Sized(440, 620).Containing(_sapionButton, _unlockButton);
    }

    public event Action? UnlockRequested;

    /// <summary>
    /// Starts as Unavailable, so that IsFree is false until a record is set.
    /// </summary>
    public AccountSapionData Data { get; private set; } = new(AccountSapionStatus.Unavailable);

    /// <summary>A character can be made in it or linked into it. The third slot is open to every player.</summary>
    public bool IsFree =>
        Data.Status == AccountSapionStatus.Bought || (Data.Status, _index) is (AccountSapionStatus.NotBought, ThirdSlot);

    public bool IsPicked { get => _ring.Active; set => _ring.Active = value; }

    public void Init(AccountSapionData accountData, int index, Action<int> slotPicked)
    {
        (_index, _slotPicked, _sapionButton.Name) = (index, slotPicked, $"slot{index + 1}");
        // Must follow the assignments above: IsFree and the unlock button depend on the index, and
        // the card stays disabled while the callback is null.
        SetAccountSapion(accountData);
    }

    public void SetAccountSapion(AccountSapionData accountData)
    {
        Data = accountData;
        var isHeld = Data.Status == AccountSapionStatus.Active;
        _sapionButton.Interactable = _slotPicked is not null && (isHeld || IsFree);
        // Only an unbought second slot is for sale here. NotBought at index 1 shows this button on
        // a disabled card; at index 2 it counts as free, and the card itself can be picked.
        _unlockButton.Active = (Data.Status, _index) is (AccountSapionStatus.NotBought, SecondSlot);
        _sapionName.Active = !_unlockButton.Active;
        _sapionShadow.Active = _signDisc.Active = !isHeld;
        _levelPlate.Active = isHeld;

        // The old figure has to go first, or setting a held slot twice would leave two in the
        // holder. Clearing the field also makes GetSapion return none for a vacancy.
        _sapion?.Destroy();
        _sapion = null;
        if (isHeld)
            ShowPlayer();
        else
            ShowVacancy();
    }

    /// <summary>None unless the slot holds a player.</summary>
    public Sapion? GetSapion() => _sapion;

    private static Sprite? AnyCharacter()
    {
        var character = Application.Current.Platform.Random.Next(SapionesInfo.TotalSapionesCount);
        return AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterImagesData, $"char{character}");
    }

    private void ShowPlayer()
    {
        _sapionHolder.Color = Theme.Blue.Lighter(0.5f);
        (_sapionName.Text, _sapionName.Color) = (Data.SapionName ?? "", Theme.Ink);
        _book.Sprite = Art.Get(Data.Reborn ? "bookReborn" : "book");
        _sapionLevel.Text = $"{Data.Level}";
        _sapion = _sapionHolder.Add(new Sapion().Standing(Anchor.Bottom, 0, 24, 0.58f));
        _sapion.SetSapion(Data.SapionEquipment, (Character)Data.CharacterIndex);
    }

    private void ShowVacancy()
    {
        _sapionHolder.Color = Theme.Straw;
        // A silhouette once loaded is kept, so the card does not change its figure when a closed
        // slot is bought. The choice is random and says nothing about the slot.
        _sapionShadow.Sprite ??= AnyCharacter();
        (_sapionName.Text, _sapionName.Color) = (Texts.Get(IsFree ? "freeSlot" : "closedSlot"), Theme.Muted);
        (_sign.Sprite, _sign.Color) = IsFree ? (Art.Get("plus"), Theme.Green) : (Art.Get("padlock"), Color.White);
        // The price is filled in for every vacancy, though the button is visible only on a closed
        // second slot.
        _unlockButton.Label.Text = $"{AdditionalPricesInfo.Prices.SecondPlayerSlot.Amount}";
        _unlockButton.SetIcon(Art.Get("gemGlow"));
    }
}
