/*
 * Joins the local server as a client, fetches the context it serves and parses it with the game's
 * own code. The checks look for filled values, because a key that the two sides name differently
 * would leave a default behind.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player;
using Tarvimex.Tests.LocalServer;

namespace Tarvimex.Tests.Game.Player;

/// <summary>The client and the local server share no code, so this is where a key that they spell differently shows.</summary>
public sealed class ServedContextTests : ServerTest
{
    [Fact]
    public void TheLocalServersContextFillsTheModels()
    {
        var (client, playerId) = Join();
        var context = client.Call("taV/getContext").AsObject();
        using var test = new TestApp();
        var root = new GameController(new GameConfiguration());

        new GetPlayerContextComponent().ParseContext(context, root, withCallback: false);

        var me = root.MyPlayerContext;
        Assert.Equal((playerId, 1, false), (me.PlayerId, me.Level, me.MyClan.Exists));
        Assert.Equal((8, 8, 15), (me.SkillsData.Datas.Length, me.SumSkills.Length, me.TutorialProgress.Length));
        // The expected categories come from the client's own table for the character the server
        // chose.
        Assert.Equal(
            CategoriesInfo.GetCategoriesByCharacter(me.SapionIndex).Select(category => category.StringValue()), me.StrongCategories);
        // Zero here would be the sign of a key that was not read.
        Assert.All([me.MaxHealth, me.ExpForNextLevel, me.Equipped.Length, .. me.Attacks], value => Assert.True(value > 0));
        Assert.True(root.EnergyComponent.EnoughForFight);
    }
}
