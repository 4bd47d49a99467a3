/*
 * Drives the chat panel: it opens and closes it, chooses the channel and passes that channel's
 * events on to the list of posts. ShowCloseChat starts a slide, and the animator's callback at its
 * end changes IsOpen and enables the button again. SetChat works out which tabs exist and
 * SetChatContent fills the list. Channel events reach the list only while the panel is active and
 * their chat id is that of the active tab; the channels store the posts themselves, so nothing is
 * lost while the panel is closed.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Chat;

/// <summary>
/// The values are indexes into Chat's channels and ChatHeader's tabs, so all three must keep the
/// same order.
/// </summary>
public enum ChatTabs
{
    Party,
    Clan,
    World,
}

/// <summary>The panel that slides in over the main scene and shows one channel at a time.</summary>
public sealed class Chat : Behaviour
{
    private const float SlideSeconds = 0.28f;

    private readonly GameController _game = GameController.Instance;
    private readonly ChatView _view;
    private readonly ChatButton _chatButton;
    private readonly ChatComposer _composer;
    private readonly Animator _animator;
    private readonly ChatComponent[] _chats;
    private ChatTabs _activeTab = ChatTabs.World;

    /// <param name="button">The main scene's button, which carries the badge.</param>
    public Chat(ChatView view, TileButton button)
    {
        _view = view;
        _chats = [_game.PartyComponent.PartyChat, _game.ClanChat, _game.WorldChat];
        _chatButton = view.Attach(new ChatButton(button, _chats));
        _composer = new ChatComposer(view.Input, view.Note);
        _animator = view.Attach(new Animator())
            .Add("Open", SlideSeconds, t => view.Slide(Ease.Out(t)), OnChatOpened)
            .Add("Close", SlideSeconds, t => view.Slide(Ease.Out(1 - t)), OnChatClosed);
        view.Header.TabPressed += ChatTabPressed;
        view.Input.Submitted += _ => PostMessage();
    }

    /// <summary>From the end of the opening to the end of the closing.</summary>
    public bool IsOpen { get; private set; }

    private ChatComponent ActiveChat => _chats[(int)_activeTab];

    // The list is filled before the panel slides in, and must not miss what comes meanwhile.
    private bool IsOnScreen => _view.Panel.Active;

    public void ShowCloseChat()
    {
        // IsOpen changes only when a slide ends, so a second call midway would choose the same
        // direction again. Button and background stay disabled until then to keep taps from
        // causing that.
        _chatButton.Disable();
        _view.Background.Interactable = false;
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void PostMessage() => _composer.Post(ActiveChat.GetChatId(), posted: _view.Content.GoToTop);

    public void ChatTabPressed(ChatTabs chatIndex)
    {
        // In an open panel a press on the current tab does nothing, so the reader keeps their
        // place in the list.
        if (!IsOpen || chatIndex != _activeTab)
            SetChatContent(chatIndex);
    }

    protected override void OnCreated()
    {
        foreach (var chat in _chats)
        {
            chat.NewMessageArivedEvent += NewMessageHandler;
            chat.PinnedMessageUpdated += PinnedMessageHandler;
            chat.HistoryReplaced += RebuildIfShown;
        }

        // Only the clan's channel is followed here, so requests withdrawn from another channel
        // would not rebuild the list.
        _game.ClanChat.RemoveChatActionEvent += RemoveChatActionHandler;
        _game.PartyComponent.PartyUpdated += PartyUpdatedHandler;
        _game.MyPlayerContext.MyClanUpdated += SetChat;
    }

    /// <summary>
    /// Must undo each subscription of OnCreated, since the channels and the game's components would
    /// otherwise keep calling a destroyed panel.
    /// </summary>
    protected override void OnDestroyed()
    {
        foreach (var chat in _chats)
        {
            chat.NewMessageArivedEvent -= NewMessageHandler;
            chat.PinnedMessageUpdated -= PinnedMessageHandler;
            chat.HistoryReplaced -= RebuildIfShown;
        }

        _game.ClanChat.RemoveChatActionEvent -= RemoveChatActionHandler;
        _game.PartyComponent.PartyUpdated -= PartyUpdatedHandler;
        _game.MyPlayerContext.MyClanUpdated -= SetChat;
    }

    protected override void OnFrame()
    {
        // Posts that arrive while the player reads further down stay unseen until the list is back
        // at its top. The test for more than zero matters because each write raises the counter's
        // event, which would make the badges recount in every frame.
        if (IsOpen && ActiveChat.NewMessagesCounter > 0 && _view.Content.IsAtTop)
            ActiveChat.NewMessagesCounter = 0;
    }

    private void Open()
    {
        _view.BringToFront();
        // The panel has to be active before SetChat, which returns at once when it is not.
        _view.Background.Active = _view.Panel.Active = _view.Background.BlocksInput = true;
        SetChat();
        _chatButton.SetCloseChatSprite();
        // The button joins the view's layer so that it can be reached over the background;
        // OnChatClosed puts it back.
        _chatButton.LiftInto(_view);
        _animator.SetTrigger("Open");
        Analytics.Report("MainChat");
    }

    // The veil fades as the panel slides away, so that the panel never crosses a bright scene; meanwhile taps pass it.
    private void Close()
    {
        _view.Background.BlocksInput = false;
        _chatButton.SetOpenChatSprite();
        _animator.SetTrigger("Close");
    }

    private void OnChatOpened()
    {
        IsOpen = _view.Background.Interactable = true;
        _chatButton.Enable();
    }

    private void OnChatClosed()
    {
        // Clearing Panel.Active also stops the handlers from adding posts, so the list emptied
        // below stays empty until the next opening.
        IsOpen = _view.Panel.Active = _view.Background.Active = false;
        _chatButton.PutBack();
        _chatButton.Enable();
        _view.Content.RemoveAllPosts();
    }

    /// <summary>A closed panel is left alone: showing a channel marks it read.</summary>
    private void SetChat()
    {
        if (!IsOnScreen)
            return;

        var liveTabs = Enum.GetValues<ChatTabs>().Where(IsLive).ToList();
        _view.Header.ShowTabs(liveTabs, _game.MyPlayerContext.MyClan);
        // A tab whose party or clan is gone falls back to World, which is live in every case.
        // Otherwise the choice survives closing and reopening.
        SetChatContent(liveTabs.Contains(_activeTab) ? _activeTab : ChatTabs.World);
    }

    private bool IsLive(ChatTabs tab) => tab switch
    {
        ChatTabs.Party => _game.PartyComponent.PartyExists(),
        ChatTabs.Clan => _game.MyPlayerContext.MyClan.Exists,
        _ => true,
    };

    private void SetChatContent(ChatTabs tab)
    {
        // Must come first, as ActiveChat below is looked up through it.
        _activeTab = tab;
        _view.Header.MarkTab(tab);
        _view.Content.AddAllPosts(ActiveChat);
        ActiveChat.NewMessagesCounter = 0;
    }

    private bool Shows(string chatId) => IsOnScreen && ActiveChat.GetChatId() == chatId;

    private void NewMessageHandler(string chatId, IChatPost post)
    {
        if (Shows(chatId))
            _view.Content.AddOnePost(post);
    }

    private void PinnedMessageHandler(string chatId)
    {
        if (Shows(chatId))
            _view.Content.CheckPinnedPost();
    }

    /// <summary>
    /// The channel has already dropped the post when this is called, so a rebuild from its posts is
    /// enough to remove the panel.
    /// </summary>
    private void RemoveChatActionHandler() => RebuildIfShown(ChatComponent.Clan);

    private void RebuildIfShown(string chatId)
    {
        if (Shows(chatId))
            _view.Content.AddAllPosts(ActiveChat);
    }

    /// <summary>
    /// The flag is not needed: SetChat asks PartyExists itself.
    /// </summary>
    private void PartyUpdatedHandler(bool ended) => SetChat();
}
