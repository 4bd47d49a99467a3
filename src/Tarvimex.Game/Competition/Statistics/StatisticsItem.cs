/*
 * Builds its whole face once, in the constructor, so a changed rate needs a new tile.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Competition.Statistics;

/// <summary>A tile with a character and the player's win rate against it.</summary>
public sealed class StatisticsItem : PressButton
{
    /// <param name="winRate">In per cent.</param>
    public StatisticsItem(Character character, int winRate)
    {
        (Character, Name) = (character, $"{character}");
        // Premium is tested first, so a character that is both premium and reborned gets the Honey
        // plate.
        var plate = SapionesInfo.IsPremium(character) ? Theme.Honey : SapionesInfo.IsReborned(character) ? Theme.Lilac : Theme.Sand;
        // Exactly 50 counts as green, and 49 is red.
        var rate = Ui.Label($"{winRate}%", 32).Colored((winRate < 50 ? Theme.Red : Theme.Green).Darker(0.25f));
        var portrait = new CharacterPortrait(108) { Character = character }.At(Anchor.Top, 0, -10);
        Face.Containing(Ui.Panel(plate).Stretched(), portrait, rate.AlongBottom(44, above: 4));
    }

    public Character Character { get; }
}
