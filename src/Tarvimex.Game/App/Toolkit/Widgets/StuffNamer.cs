namespace Tarvimex.Game.App.Toolkit;

/// <summary>Names its node in a tooltip when it is pressed. A second press, or one elsewhere, takes the tooltip away.</summary>
public sealed class StuffNamer : Behaviour
{
    private StuffNameHolder? _currentStuffNameHolder;
    private long _pressedInFrame;

    public string StuffName { get; set; } = "";

    /// <summary>Where the tooltip is drawn, so that its neighbours do not cover it; by default the scene's top layer.</summary>
    public Node? StuffNameHolderParent { get; set; }

    protected override void OnCreated() => Node.Events.Pressed += _ => Press();

    protected override void OnHidden() => _currentStuffNameHolder?.Destroy();

    protected override void OnFrame()
    {
        if (Input.Current.Pointer.WentDown && _pressedInFrame != Application.Current.Frame)
            _currentStuffNameHolder?.Destroy();
    }

    private void Press()
    {
        _pressedInFrame = Application.Current.Frame;
        if (_currentStuffNameHolder is { IsDestroyed: false })
        {
            _currentStuffNameHolder.Destroy();
            return;
        }

        var holder = _currentStuffNameHolder = Node.Add(new StuffNameHolder(StuffName));
        holder.Y = (Node.Height + holder.Height) / 2;
        holder.SetParent(StuffNameHolderParent ?? UICanvas.Find() ?? Node, keepPlace: true);
    }
}
