namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>The owner of a <see cref="ClanInfo"/> panel.</summary>
public interface IClanInfoContainer
{
    /// <summary>The clan has changed, or the player has joined or left it.</summary>
    void Refresh(ClanData clanData);

    void Edit();
}
