using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>The characters of both accounts side by side, the other account's in a tint, over the button that merges them.</summary>
public sealed class AccountsMergeView : MenuWindow
{
    public const string TemplateName = "Accounts Merge Window";

    private const float CardScale = 0.74f;
    private const float TwoSapionesStep = 420;
    private const float ThreeSapionesStep = 370;

    private readonly Node _sapionesParent;
    private readonly ActionButton _mergeButton;
    private Action? _onClose;

    private AccountsMergeView(Node frame, Node sapionesParent, ActionButton mergeButton)
        : base(frame, stacks: true) => (_sapionesParent, _mergeButton) = (sapionesParent, mergeButton);

    public static Color LinkedSapionesColor => Theme.Lilac;

    public static Node Build()
    {
        var explanation = Ui.Paragraph(size: 30).Localized("mergeText").AlongTop(90, below: -8);
        var sapiones = new Node().At(0, 12);
        var merge = new ActionButton(Theme.Green).Named("merge").Sized(420, 92).At(Anchor.Bottom);
        merge.Label.Rich();
        // The size of the settings window that it opens over, so that its cross covers the one beneath.
        var frame = Ui.Window("mergeTitle", 1400, 866, explanation, sapiones, merge);
        return Ui.Layer(frame).With(new AccountsMergeView(frame, sapiones, merge));
    }

    /// <param name="price">The button's caption; an empty one disables it.</param>
    /// <param name="onClose">Runs whichever way the window is closed.</param>
    public void Init(
        AccountSapionData[] currentSapiones, AccountSapionData[] linkedSapiones, string price, Action onMerge, Action onClose)
    {
        AccountSapionData[] shown = [.. currentSapiones.Concat(linkedSapiones).Take(AccountSapionData.SlotCount)];
        var step = shown.Length == 2 ? TwoSapionesStep : ThreeSapionesStep;
        foreach (var (index, record) in shown.Index())
        {
            var x = (index - ((shown.Length - 1) / 2f)) * step;
            SpawnSapion(record, x, index < currentSapiones.Length ? Color.White : LinkedSapionesColor);
        }

        (_mergeButton.Label.Text, _mergeButton.Interactable) = (price, price.Length > 0);
        _mergeButton.Clicked += onMerge;
        _onClose = onClose;
    }

    protected override void OnClosing() => _onClose?.Invoke();

    private void SpawnSapion(AccountSapionData record, float x, Color tint)
    {
        var slot = _sapionesParent.Add(new AccountSapion { Scale = new Vector2(CardScale) }.At(x, 0));
        slot.SetAccountSapion(record);
        slot.GetSapion()?.PaintSapion(tint);
    }
}
