using Tarvimex.Game.App;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>What a character card needs of the scene in which characters are picked.</summary>
public interface ICharacterCarousel
{
    void CharClicked(Node card, Character character);

    /// <summary>A character was bought: the counters count to the player's new balances.</summary>
    void UpdateMoney();
}
