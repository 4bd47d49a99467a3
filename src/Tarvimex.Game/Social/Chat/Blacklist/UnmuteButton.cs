/*
 * A tap sends the server whatever id PlayerId holds at that moment, so the code that makes the
 * button sets PlayerId first.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Chat;

/// <summary>Takes one player off the blacklist.</summary>
public sealed class UnmuteButton : ActionButton
{
    public UnmuteButton()
        : base(Theme.Green)
    {
        Label.Localized("unmutePlayer");
        Clicked += Unmute;
    }

    public string PlayerId { get; set; } = "";

    public void Unmute() => ConnectionController.Instance.UnmutePlayer(PlayerId, ChatBlacklistComponent.TakeList("UnmutePlayer"));
}
