using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Chat;

/// <summary>
/// The posts of one channel: the pinned one, and under it the others from the newest down. Only the posts in view have
/// panels, so that a long channel costs no more than a short one.
/// </summary>
public sealed class ChatContent : Node
{
    private const float Gap = 10;
    private const float Acceleration = 0.25f;
    private const float MinSpeed = 0.8f;

    // About a message of two lines, the commonest height.
    private const float TypicalHeight = 150;

    private readonly Label _empty = Ui.Hint("chatIsEmpty");
    private readonly ChatScrollNotification _notification = new ChatScrollNotification().At(Anchor.BottomRight, -16, 0);

    // As the rows show them: the pinned post first, if there is one.
    private readonly List<IChatPost> _shown = [];
    private readonly HashSet<string> _muted = [];
    private readonly VaryingScroll _list;
    private ChatComponent? _chat;
    private Routine? _glide;

    public ChatContent()
    {
        _list = new VaryingScroll(MakeRow, Gap, TypicalHeight);
        _list.Events.Scrolled += _ => _list.Find<VariantsBox>()?.Destroy();
        this.Containing(_empty, _list, _notification.OnClick(GoToNextTarget));
    }

    public ScrollView Scroll => _list;

    /// <summary>The panels that exist: those in view and a few beside them.</summary>
    public IEnumerable<Node> Panels => _list.Made;

    public bool IsAtTop => Scroll.Offset <= 1;

    private bool HasPin => _shown is [ChatPostPinned, ..];

    public void AddAllPosts(ChatComponent chatComponent)
    {
        RemoveAllPosts();
        _chat = chatComponent;
        for (var i = chatComponent.Posts.Count - 1; i >= 0; i--)
            _shown.Add(chatComponent.Posts[i]);
        _list.Reload(_shown.Count);
        CheckPinnedPost();
        _notification.Follow(chatComponent);
    }

    /// <summary>Whoever is reading further down keeps the same posts in view.</summary>
    public void AddOnePost(IChatPost post)
    {
        if (post is ChatPostPinned)
            throw new ArgumentException("A pinned post comes through its channel.", nameof(post));

        var index = HasPin ? 1 : 0;
        _shown.Insert(index, post);
        _list.Insert(index);
        _empty.Active = false;
    }

    public void RemoveAllPosts()
    {
        _shown.Clear();
        _list.Reload(0);
        _glide?.Stop();
        Scroll.StopMovement();
        (Scroll.Offset, _empty.Active) = (0, true);
    }

    public void CheckPinnedPost()
    {
        if (HasPin)
        {
            _shown.RemoveAt(0);
            _list.RemoveAt(0);
        }

        if (_chat?.PinnedPost is { } pin)
        {
            _shown.Insert(0, pin);
            _list.Insert(0);
        }

        // The hint is for a channel with nothing to read, and a pin is something.
        _empty.Active = _shown.Count == 0;
    }

    public void GoToTop() => GlideTo(() => 0);

    /// <summary>To the unseen posts, or else to the request that has waited longest.</summary>
    public void GoToNextTarget()
    {
        if (_chat?.NewMessagesCounter > 0)
            GoToTop();
        else if (_shown.FindLastIndex(post => post is ChatPostAction) is >= 0 and var request)
            GlideTo(() => Math.Min(_list.TopOf(request), Scroll.MaxOffset));
    }

    public void SetVariantsBoxPosition(VariantsBox box)
    {
        box.SetParent(Scroll.Viewport, keepPlace: true);
        box.X += box.Width / 2;
        box.CheckPosAtScroll();
    }

    /// <summary>Also for the panels that are made later.</summary>
    public void DisableMuteForPlayer(string playerId)
    {
        _muted.Add(playerId);
        foreach (var message in Panels.OfType<ChatPostMessagePanel>().Where(message => message.AuthorId == playerId))
            message.MuteButton.Active = false;
    }

    // The bell is tapped, so it takes a strip of its own under the posts while it shows rather than stand on one. The posts
    // hang from the top, so those in view stay put as it comes and goes.
    protected override void Arrange() => _list.Stretched(bottom: _notification.Reach is > 0 and var reach ? reach + Gap : 0);

    private Node MakeRow(int row) => _shown[row] switch
    {
        ChatPostMessage message => new ChatPostMessagePanel(message, this).Set(panel => panel.MuteButton.Active &= !_muted.Contains(panel.AuthorId)),
        ChatPostLog log => new ChatPostLogPanel(log),
        ChatPostAction action => new ChatPostActionPanel(action),
        ChatPostPinned pin => new ChatPostPinnedPanel(pin),
        var other => throw new ArgumentException($"No panel shows a post of type {other.GetType()}."),
    };

    // The target is asked again in each frame, as the heights of the posts on the way become known.
    private void GlideTo(Func<float> target)
    {
        _glide?.Stop();
        Scroll.StopMovement();
        _glide = StartRoutine(Glide(Scroll.Offset, target));
    }

    private IEnumerator<Wait> Glide(float start, Func<float> target)
    {
        for (var (t, speed) = (0f, 0f); t < 1; t += speed * Time.Delta)
        {
            Scroll.Offset = float.Lerp(start, target(), t);
            speed = t < 0.5f ? speed + Acceleration : Math.Max(MinSpeed, speed - Acceleration);
            yield return Wait.NextFrame;
        }

        Scroll.Offset = target();
    }
}
