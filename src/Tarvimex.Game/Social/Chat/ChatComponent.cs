using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Chat;

/// <summary>One chat channel: what the server has sent for it since its last history.</summary>
public sealed class ChatComponent
{
    public const string World = "world";
    public const string Clan = "clan";
    public const string Party = "party";
    public const int Unlimited = -1;

    private readonly string _chatId;
    private readonly int _capacity;

    public ChatComponent(string chatId, int capacity)
    {
        _chatId = chatId;
        _capacity = capacity;

        var server = ConnectionController.Instance;
        server.OnChatHistoryEvent += IfMine(ChatHistoryHandler);
        server.OnPostMessageEvent += IfMine(PostMessageHandler);
        server.OnRemoveChatActionEvent += IfMine(RemoveChatActionHandler);
        server.OnChatPinnedMessageEvent += PinnedMessageHandler;
    }

    /// <summary>A post came live, not with a history; with the chat id.</summary>
    public event Action<string, IChatPost>? NewMessageArivedEvent;

    public event Action? NewMessagesCounterChangedEvent;

    public event Action? ActionMessagesCounterChangedEvent;

    public event Action? RemoveChatActionEvent;

    /// <summary>A history has replaced the posts; with the chat id.</summary>
    public event Action<string>? HistoryReplaced;

    /// <summary>The pin was replaced or removed; with the chat id.</summary>
    public event Action<string>? PinnedMessageUpdated;

    /// <summary>Oldest first.</summary>
    public List<IChatPost> Posts { get; } = [];

    public ChatPostPinned? PinnedPost { get; private set; }

    /// <summary>Posts that came live and have not been seen. Every write raises the event.</summary>
    public int NewMessagesCounter
    {
        get;
        set
        {
            field = value;
            NewMessagesCounterChangedEvent?.Invoke();
        }
    }

    /// <summary>Requests that wait for an answer. Every write raises the event.</summary>
    public int ActionMessagesCounter
    {
        get;
        set
        {
            field = value;
            ActionMessagesCounterChangedEvent?.Invoke();
        }
    }

    public string GetChatId() => _chatId;

    /// <summary>Stores a post; a full channel drops its oldest one for it.</summary>
    public IChatPost AddPost(JsonObject jsPost, string chatId)
    {
        IChatPost post = (ChatPostType?)jsPost["type"]?.Int() switch
        {
            null or ChatPostType.Message => new ChatPostMessage(),
            ChatPostType.Log => new ChatPostLog(),
            _ => new ChatPostAction(chatId),
        };
        if (post is ChatPostAction)
            ActionMessagesCounter++;

        post.ParsePost(jsPost);
        if (_capacity != Unlimited && Posts.Count >= _capacity)
            Posts.RemoveAt(0);
        Posts.Add(post);
        return post;
    }

    // Every channel hears the events of all three, each as [chat id, content].
    private ConnectionController.OnServerDelegate IfMine(Action<JsonNode?> handler) => args =>
    {
        if (args.At(0).Text() == _chatId)
            handler(args.At(1));
    };

    private void ChatHistoryHandler(JsonNode? history)
    {
        NewMessagesCounter = 0;
        ActionMessagesCounter = 0;
        Posts.Clear();
        foreach (var post in (history as JsonArray ?? []).OfType<JsonObject>())
            AddPost(post, _chatId);
        HistoryReplaced?.Invoke(_chatId);
    }

    private void PostMessageHandler(JsonNode? content)
    {
        if (content is not JsonObject jsPost)
            return;

        var post = AddPost(jsPost, _chatId);
        NewMessagesCounter++;
        NewMessageArivedEvent?.Invoke(_chatId, post);
    }

    private void RemoveChatActionHandler(JsonNode? actionId)
    {
        if (Posts.OfType<ChatPostAction>().FirstOrDefault(action => action.ActionId == actionId.Int()) is { } answered)
            Posts.Remove(answered);

        // A request that a full channel has dropped is still counted, so one that is not held lowers the count too.
        ActionMessagesCounter = Math.Max(0, ActionMessagesCounter - 1);
        RemoveChatActionEvent?.Invoke();
    }

    private void PinnedMessageHandler(JsonArray args)
    {
        var pin = args.At(0).RequiredObject();
        if (pin["chatId"].Text() != _chatId)
            return;

        PinnedPost = pin.Has("message") ? new ChatPostPinned() : null;
        PinnedPost?.ParsePost(pin);
        PinnedMessageUpdated?.Invoke(_chatId);
    }
}
