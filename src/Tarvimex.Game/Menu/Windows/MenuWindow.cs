using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Menu.Windows;

/// <summary>
/// The controller of a window over the main scene, attached to a layer that holds the window's panel. The panel pops in over the
/// back panel; its cross or a tap beside it pops it out, and then the layer is destroyed.
/// </summary>
public abstract class MenuWindow : Behaviour, IWindowCloser
{
    private const int MostFramesForPictures = 30;

    private readonly bool _stacks;
    private BackPanelExitResolver? _backPanel;
    private Routine? _popping;

    /// <param name="stacks">It opens over other windows, and so brings a back panel of its own.</param>
    protected MenuWindow(Node panel, bool stacks = false)
    {
        (Panel, _stacks) = (panel, stacks);
        (panel as WindowFrame)?.CloseButton.Clicked += Close;
    }

    public Node Panel { get; }

    public bool IsClosing { get; private set; }

    /// <summary>The round button that closes it, if it has one.</summary>
    protected virtual Node? CloseButton => (Panel as WindowFrame)?.CloseButton;

    /// <summary>Whose pictures stay loaded after it, besides the player's own.</summary>
    protected virtual Character[] KeptCharacters => [];

    /// <summary>A window that is open already pops in again.</summary>
    public void Open(Action? opened = null)
    {
        // Popping in would cut off the popping out, and with it the window's end.
        if (IsClosing)
            return;

        _backPanel ??= _stacks ? AddOwnBackPanel() : Stage.Current.Find<BackPanelExitResolver>();
        _backPanel?.Active = Node.Active = true;
        _backPanel?.UseBackPanelExit(this);

        // Decoding a new window's pictures would stall the frame in which it appears, so it pops in once another thread has
        // decoded them.
        var decoded = PicturesAhead.Of(Panel);
        if (decoded.IsCompleted)
        {
            Panel.PopIn(opened);
            return;
        }

        // Decoding that is held up, as in a pool kept busy by other work, only delays the window: its back panel is up and
        // takes the taps, so it pops in after a while all the same, and that frame decodes what is still missing.
        var deadline = Application.Current.Frame + MostFramesForPictures;
        Panel.Active = false;
        _popping?.Stop();
        _popping = Node.After(Wait.Until(() => decoded.IsCompleted || Application.Current.Frame >= deadline), () =>
        {
            if (!IsClosing)
                Panel.PopIn(opened);
        });
    }

    public void Close() => Close(null);

    /// <param name="closed">Runs when the window and its back panel have gone.</param>
    public void Close(Action? closed)
    {
        if (IsClosing)
            return;

        IsClosing = true;
        OnClosing();
        Panel.Interactable = false;
        Panel.PopOut(() =>
        {
            var windows = Node.Parent!;
            Node.Destroy();
            if (!_stacks)
                LeaveBackPanel(windows);
            AssetsLoader.Instance.UnloadCharacters(KeptCharacters);
            closed?.Invoke();
        });
    }

    void IWindowCloser.Close()
    {
        MusicManager.Instance.Click();
        Close();
    }

    /// <summary>Once, whichever way it is closed, before it shrinks.</summary>
    protected virtual void OnClosing() { }

    private BackPanelExitResolver AddOwnBackPanel()
    {
        var backPanel = Node.Add(new BackPanelExitResolver { Tag = null });
        backPanel.SendToBack();
        return backPanel;
    }

    private void LeaveBackPanel(Node windows)
    {
        var heir = windows.Children.Select(node => node.Get<MenuWindow>())
            .LastOrDefault(window => window is { IsShown: true } && window._backPanel == _backPanel);
        if (heir is null)
            _backPanel?.Active = false;
        else
            _backPanel?.UseBackPanelExit(heir);
    }
}
