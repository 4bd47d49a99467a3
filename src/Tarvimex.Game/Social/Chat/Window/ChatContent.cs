using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Chat;

/// <summary>The posts of one channel: the pinned one, and under it the others from the newest down.</summary>
public sealed class ChatContent : Node
{
    private const float Gap = 10;
    private const float Acceleration = 0.25f;
    private const float MinSpeed = 0.8f;

    private readonly Stack _posts = Ui.Column(Gap).Fitted();
    private readonly Label _empty = Ui.Hint("chatIsEmpty");
    private readonly ChatScrollNotification _notification = new ChatScrollNotification().At(Anchor.BottomRight, -16, 16);
    private ChatComponent? _chat;
    private ChatPostPinnedPanel? _pinned;
    private Routine? _glide;

    public ChatContent()
    {
        Scroll = Ui.Scroll(_posts);
        Scroll.Events.Scrolled += _ => Scroll.Find<VariantsBox>()?.Destroy();
        this.Containing(_empty, Scroll, _notification.OnClick(GoToNextTarget));
    }

    public ScrollView Scroll { get; }

    public bool IsAtTop => Scroll.Offset <= 1;

    public void AddAllPosts(ChatComponent chatComponent)
    {
        RemoveAllPosts();
        _chat = chatComponent;
        foreach (var post in chatComponent.Posts)
            Insert(post);
        CheckPinnedPost();
        _notification.Follow(chatComponent);
    }

    public void AddOnePost(IChatPost post)
    {
        var view = Insert(post);
        _posts.ForceLayout();
        KeepPlace(view.Height + Gap);
    }

    public void RemoveAllPosts()
    {
        _posts.DestroyChildren();
        _glide?.Stop();
        Scroll.StopMovement();
        (_pinned, Scroll.Offset, _empty.Active) = (null, 0, true);
    }

    public void CheckPinnedPost()
    {
        var heightBefore = _posts.Height;
        _pinned?.Destroy();
        _pinned = null;
        if (_chat?.PinnedPost is { } pin)
        {
            _pinned = _posts.Add(new ChatPostPinnedPanel(pin));
            _pinned.SendToBack();
        }

        // The hint is for a channel with nothing to read, and a pin is something.
        _empty.Active = _posts.Children.Count == 0;
        _posts.ForceLayout();
        KeepPlace(_posts.Height - heightBefore);
    }

    public void GoToTop() => GlideTo(0);

    /// <summary>To the unseen posts, or else to the request that has waited longest.</summary>
    public void GoToNextTarget()
    {
        if (_chat?.NewMessagesCounter > 0)
            GoToTop();
        else if (_posts.Children.OfType<ChatPostActionPanel>().LastOrDefault() is { } request)
            GlideTo(Math.Min(-request.Y, Scroll.MaxOffset));
    }

    public void SetVariantsBoxPosition(VariantsBox box)
    {
        box.SetParent(Scroll.Viewport, keepPlace: true);
        box.X += box.Width / 2;
        box.CheckPosAtScroll();
    }

    public void DisableMuteForPlayer(string playerId)
    {
        foreach (var message in _posts.Children.OfType<ChatPostMessagePanel>().Where(message => message.AuthorId == playerId))
            message.MuteButton.Active = false;
    }

    private Node Insert(IChatPost post)
    {
        Node view = post switch
        {
            ChatPostMessage message => new ChatPostMessagePanel(message, this),
            ChatPostLog log => new ChatPostLogPanel(log),
            ChatPostAction action => new ChatPostActionPanel(action),
            _ => throw new ArgumentException("A pinned post comes through its channel.", nameof(post)),
        };
        _posts.Add(view).SiblingIndex = _pinned is null ? 0 : 1;
        _empty.Active = false;
        return view;
    }

    /// <summary>Whoever is reading further down keeps the same posts in view.</summary>
    private void KeepPlace(float growth)
    {
        if (Scroll.Offset > Math.Abs(growth))
            Scroll.Offset += growth;
    }

    private void GlideTo(float target)
    {
        _glide?.Stop();
        Scroll.StopMovement();
        _glide = StartRoutine(Glide(Scroll.Offset, target));
    }

    private IEnumerator<Wait> Glide(float start, float target)
    {
        for (var (t, speed) = (0f, 0f); t < 1; t += speed * Time.Delta)
        {
            Scroll.Offset = float.Lerp(start, target, t);
            speed = t < 0.5f ? speed + Acceleration : Math.Max(MinSpeed, speed - Acceleration);
            yield return Wait.NextFrame;
        }

        Scroll.Offset = target;
    }
}
