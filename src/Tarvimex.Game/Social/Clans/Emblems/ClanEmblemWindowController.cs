/*
 * Lets a player edit a clan emblem with a live preview. Build makes the window, and
 * SetEmblemWindow must then load an emblem and choose the cover for the second ornament. The
 * background strip and both ornament editors write to one ClanEmblemController, which holds the
 * working copy. Confirming closes the window and passes that copy to the subscribers of
 * EmblemChangedEvent. Buying the second ornament goes to the server at once, apart from
 * confirming.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans;

public enum EmblemWindowMode
{
    /// <summary>The clan does not exist yet.</summary>
    CreateNew,
    Change,
}

/// <summary>The emblem editor. It works on a copy, which it hands back only when the player confirms.</summary>
public sealed class ClanEmblemWindowController : MenuWindow
{
    private const float PreviewWidth = 380;
    private const float OrnamentHeight = 240;

    private readonly ClanEmblemController _emblem = new ClanEmblemController(320).At(Anchor.Left, 10, 70);
    private readonly EmblemStrip _backgroundScroll =
        EmblemStrip.OfColors("background", Axis.Horizontal, 92, OurColors.ClanEmblemBackground);
    private readonly ClanEmblemOrnamentScroll[] _ornamentScrolls;
    private readonly Node _ornament2Locker;
    private readonly Node _ornament2Buyer;

    private ClanEmblemWindowController(WindowFrame frame)
        : base(frame, stacks: true)
    {
        // Both editors share the preview, so each choice shows there immediately.
        _ornamentScrolls = [new(0, _emblem), new(1, _emblem)];
        // The second ornament has two covers, one that only explains the lock and one that sells;
        // SetEmblemWindow shows at most one.
        _ornament2Locker = _ornamentScrolls[1].AddCover(Ui.Icon("padlock", 96), CoverText("emblemOrnamentLocked", 640));
        _ornament2Buyer = _ornamentScrolls[1].AddCover(Ui.Icon("padlock", 96), CoverText("emblemOrnamentForSale", 440), BuyButton());
        _backgroundScroll.Chosen += _emblem.SetBackgroundColor;

        var background = Ui.Panel(Theme.Sand).AlongTop(168).Containing(
            Ui.Text("emblemBackground").Aligned(Anchor.Left).AlongTop(48, below: 12, sides: 28),
            _backgroundScroll.Stretched(left: 14, top: 58, right: 14, bottom: 6));
        var strips = Ui.Column(18, [background, .. _ornamentScrolls.Select(scroll => scroll.AlongTop(OrnamentHeight))]);
        var confirm = Ui.Button("confirm", Theme.Green).Sized(340, 100).At(Anchor.BottomLeft).OnClick(ConfirmChanges);
        frame.Content.Containing(_emblem, confirm, strips.Stretched(left: PreviewWidth));
    }

    /// <summary>
    /// Raised only on confirming, and emptied afterwards, so a caller subscribes anew each time it
    /// opens the editor.
    /// </summary>
    public event Action<ClanEmblemData>? EmblemChangedEvent;

    public static Node Build()
    {
        var frame = Ui.Window("emblemTitle", 1500, 862);
        return Ui.Layer(frame).With(new ClanEmblemWindowController(frame));
    }

    public void SetEmblemWindow(ClanEmblemData emblemData, bool hasSecondOrnament, EmblemWindowMode mode)
    {
        // Edits change the emblem object itself, so without a copy they would reach the caller's
        // clan even if the player never confirmed.
        var copy = new ClanEmblemData(emblemData);
        // Pads to exactly two ornaments, because the editors index them directly: an emblem with
        // one becomes that one and a default (0, 0).
        copy.Ornaments = [.. Enumerable.Range(0, ClanEmblemController.OrnamentPlaces).Select(copy.OrnamentAt)];
        // The strips' handlers write to the emblem that the controller holds, so it gets the copy
        // before the strips are set.
        _emblem.SetEmblem(copy);
        _backgroundScroll.StartAt(copy.BackgroundColorIndex);
        foreach (var scroll in _ornamentScrolls)
            scroll.SetEmblemData(copy);

        // A new clan always has the second ornament locked. An existing one sees the offer only
        // while it has not bought it, and no cover after that.
        _ornament2Locker.Active = mode == EmblemWindowMode.CreateNew;
        _ornament2Buyer.Active = mode == EmblemWindowMode.Change && !hasSecondOrnament;
    }

    private static Label CoverText(string key, float width) =>
        Ui.Paragraph().Localized(key).Colored(Color.White).Aligned(Anchor.Left).Sized(width, 160);

    private ActionButton BuyButton()
    {
        // Price and icon are read once, as the window is built.
        var price = ClansInfo.Info.UnlockSecondPatternPrice;
        var button = new ActionButton(Theme.Green, $"{price.Amount}").Named("buyOrnament").Sized(260, 92).OnClick(BuyOrnamentTwo);
        button.SetIcon(price.Currency.Icon());
        return button;
    }

    private void ConfirmChanges()
    {
        Close();
        // Hands over the working copy itself, not another copy. SetEmblemWindow replaces it at the
        // next opening, so the receiver's object is not edited again.
        EmblemChangedEvent?.Invoke(_emblem.GetEmblem());
        EmblemChangedEvent = null;
    }

    private void BuyOrnamentTwo() => ConnectionController.Instance.BuySecondEmblemOrnament(useGems: true, (answer, error) =>
    {
        // On an error the cover stays, so the player can try again.
        if (error is not null)
        {
            Log.Info($"BuySecondEmblemOrnament error: {error}");
            return;
        }

        Log.Info($"BuySecondEmblemOrnament args: {PayloadSummary.Of(answer)}");
        // The answer may lack a gem balance; then the shown gems stay as they are, but the
        // ornament still unlocks.
        if (answer.At(0).Object()?["gems"] is { } gems)
        {
            GameController.Instance.SetGems(gems.Int());
            MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        }

        // Recorded on the player's clan as well as in the window, so that other readers of that
        // clan know of the purchase.
        GameController.Instance.MyPlayerContext.MyClan.HasSecondOrnament = true;
        _ornament2Buyer.Active = false;
    });
}
