/*
 * Turns the local player's context into ready teams of one. Me copies that context, Orsel is a
 * fixed tutor without attacks, and Bot is fitted to a rival team, which must therefore be built
 * first. All three end in Team, which gives even the tutor and the bot the local player's skills
 * data.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>The one-player teams of the fights that the client sets up itself.</summary>
internal static class LocalTeams
{
    private const int OutsideTheTop = 1001;

    private static MyPlayerContext My => GameController.Instance.MyPlayerContext;

    /// <summary>
    /// Strongest first, because Bot reads the first entry as the rival's best blow.
    /// </summary>
    private static int[] Attacks => [30, 20, 10];

    public static TeamData Me()
    {
        var character = (Character)My.SapionIndex;
        var player = new PlayerData(
            My.PlayerId, My.PlayerName, character, My.Equipped, My.Level, My.CupsNumber, My.Reborn, My.Flag, online: true);
        var categories = new CategoriesData(My.StrongCategories, My.WeakCategory);
        return Team(My.PlayerName, player, categories, My.MaxHealth, Attacks, My.League);
    }

    public static TeamData Orsel()
    {
        var tutor = new PlayerData("", "", Character.Orsel, [], level: 80, cups: 0, reborn: false, flag: "", online: true);
        return Team("Ambrel", tutor, new CategoriesData(), health: 100, attacks: [], League.Default);
    }

    /// <summary>A bot that the strongest attack of <paramref name="rival"/> beats with one blow.</summary>
    public static TeamData Bot(int[] characters, string name, TeamData rival)
    {
        // Takes the first character unless the rival plays it: from [3, 5], a rival with 3 meets 5
        // and a rival with 7 meets 3.
        var character = characters[(int)rival.Players[0].Character == characters[0] ? 1 : 0];
        var strong = CategoriesInfo.GetCategoriesByCharacter(character);
        var weak = CategoriesInfo.All.Except(strong).First();
        var categories = new CategoriesData([.. strong.Select(category => category.StringValue())], weak.StringValue());
        var bot = new PlayerData("", name, (Character)character, [], level: 1, cups: 750, reborn: false, My.Flag, online: true);
        // Against the team from Me the bot has 30 health. A rival without attacks, such as
        // Orsel's, would throw here.
        return Team(name, bot, categories, health: rival.Attacks[0], Attacks, League.Novice);
    }

    /// <summary>
    /// The one health value is passed twice, so the team starts at full health.
    /// </summary>
    private static TeamData Team(
        string name, PlayerData player, CategoriesData categories, int health, int[] attacks, League league) =>
        new(name, categories, My.SkillsData, health, health, attacks, [player], new ClanData(), streak: 0, OutsideTheTop, league);
}
