namespace Tarvimex.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    /// <summary>The player switched it. Setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<bool>? Toggled;

    public bool IsOn { get; set; }

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
        base.OnClicked();
    }
}
