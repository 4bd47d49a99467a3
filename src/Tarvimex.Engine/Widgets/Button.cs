namespace Tarvimex.Engine;

/// <summary>Something to click. It has no look of its own: that is its children's.</summary>
public class Button : Node
{
    public Button(params IEnumerable<Node> children)
        : base(children)
    {
        Events.Entered += _ => IsHovered = true;
        Events.Left += _ => IsHovered = false;
        Events.Pressed += _ => IsPressed = IsInteractable;
        Events.Released += _ => IsPressed = false;
        Events.Clicked += _ => Click();
    }

    public event Action? Clicked;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Does what a click does, if the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClicked();
    }

    public void RemoveAllListeners() => Clicked = null;

    protected virtual void OnClicked() => Clicked?.Invoke();
}

public static class ButtonExtensions
{
    public static T OnClick<T>(this T button, Action action) where T : Button => button.Set(self => self.Clicked += action);
}
