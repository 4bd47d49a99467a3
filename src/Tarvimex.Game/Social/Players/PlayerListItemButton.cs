namespace Tarvimex.Game.Social.Players;

public enum ButtonType
{
    Red,
    Green,

    /// <summary>A bare label.</summary>
    Status,

    /// <summary>A bare label with the eye.</summary>
    Watch,
}

/// <summary>The place in a player's row for a small button, or for a word on what the player is doing. It takes their width.</summary>
public sealed class PlayerListItemButton : Node
{
    private readonly ActionButton _button = new ActionButton(Theme.Green).Sized(196, 72);
    private readonly Label _status = Ui.Label(size: Theme.SmallFont).Fitted();
    private readonly Image _eye = Ui.Icon("spectators", 40);
    private readonly Stack _mark;

    public PlayerListItemButton()
    {
        _button.Label.FontSize = Theme.SmallFont;
        _mark = Ui.Row(8, _eye, _status).Fitted().At(0, 21);
        this.Containing(_button, _mark).Hidden();
    }

    /// <summary>The word stands level with the player's name, and leaves this much of the line below it free.</summary>
    public float RoomBelow => Active && _mark.Active ? Width : 0;

    public void SetButton(string title, ButtonType type, Action? action)
    {
        _button.Label.Text = _status.Text = title;
        _button.RemoveAllListeners();
        _button.Clicked += action;
        _button.Interactable = action is not null;
        _button.Color = type == ButtonType.Red ? Theme.Red : Theme.Green;

        _button.Active = type is ButtonType.Red or ButtonType.Green;
        (_mark.Active, _eye.Active) = (!_button.Active, type == ButtonType.Watch);
        _status.Color = (_eye.Active ? Theme.Red : Theme.Green).Darker(0.2f);
        Active = true;
    }

    protected override void Arrange() => Width = _button.Active ? _button.Width : _mark.Width + 8;
}
