/*
 * Tests the clan emblem from three sides: editing it in its window, the clan badge, and the
 * comparison of two emblems. The editing tests run a whole Journey, where Edit opens the window
 * and returns a list that fills when the window raises EmblemChangedEvent. The journey must have
 * reached the main scene before Edit is called, because the window is opened through
 * MainSceneController.Current.
 */
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Tests.Game.Social;

public sealed class ClanEmblemTests
{
    [Fact]
    public void AnEmblemWithOneOrnamentIsEditedAsACopyAndItsSecondOrnamentIsBought()
    {
        using var journey = new Journey("ClanEmblem/change");
        var game = journey.StartAtMainScene(player => player.Language = "ua");
        var original = new ClanEmblemData(2, [new(colorIndex: 8, ornament: 11)]);
        var handedBack = Edit(original, EmblemWindowMode.Change);
        game.Wait(0.5);
        game.Shot("for sale");

        // The answer is scripted before the purchase is tapped. Its 77 gems serve as the sign,
        // awaited below, that the purchase has reached the screen.
        journey.Steering.AnswerNext("clan/buySecondPattern", new { gems = 77 });
        // The second ornament has to be bought before its shape and color can be tapped.
        game.TapNamed("buyOrnament");
        game.TapNamed("ornament2 3");
        game.TapNamed("color2 1");
        game.TapNamed("ornament1 10");
        game.TapNamed("background 1");
        game.Shot("edited");
        game.TapKey("confirm");
        game.WaitFor("77");

        // Ornaments print as shape, then color. The first keeps its color 8 because only its shape
        // was changed.
        Assert.Equal("Emblem: Bg: 1; Ornament0: 10, 8; Ornament1: 3, 1", $"{Assert.Single(handedBack)}");
        // The window worked on a copy: the caller's emblem still has background 2 and a single
        // ornament 11.
        Assert.Equal((2, 11), (original.BackgroundColorIndex, Assert.Single(original.Ornaments).Ornament));
        Assert.True(game.Game.MyPlayerContext.MyClan.HasSecondOrnament);
    }

    [Fact]
    public void ANewClanCannotTouchTheSecondOrnamentAndLeavingHandsNothingBack()
    {
        using var journey = new Journey("ClanEmblem/new");
        var game = journey.StartAtMainScene();
        // The emblem starts with background 99, color -1 and three ornaments, and the window must
        // still open and accept a new background.
        var handedBack = Edit(new ClanEmblemData(99, [new(-1, 40), new(0, 0), new(0, 0)]), EmblemWindowMode.CreateNew);
        game.TapNamed("background 3");
        game.Wait(0.5);
        game.Shot("locked");
        // Single proves that the locked ornament is on screen, so the check can't pass merely
        // because it is missing.
        Assert.False(game.CanTap(game.Visible<Node>().Single(node => node.Name == "ornament2 1")));

        game.TapNamed("close");
        game.WaitUntil(() => !game.Visible<ClanEmblemController>().Any());
        Assert.Empty(handedBack);
    }

    /// <summary>
    /// With showRole the role takes the place of the clan's name, and a plain member gets no text
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Member, false, "Night Owls")]
    [InlineData(ClanRole.Elder, true, "Elder")]
    [InlineData(ClanRole.Member, true)]
    public void ABadgeNamesTheClanOrAnyRoleAboveAMember(ClanRole role, bool showRole, params string[] expected)
    {
        using var screen = new TestScreen("ClanEmblem/badge");
        var clan = new ClanData { Id = "7", Name = "Night Owls", RoleInClan = role };
        screen.Scene.Add(new ClanShortDescription()).SetClanShortDescription(clan, isClickable: true, showRole);
        screen.Driver.Step();
        Assert.Equal(expected, screen.Driver.Texts);
    }

    // An emblem is written "background: color/ornament ...".
    [Theory]
    [InlineData("2: 8/11", "2: 8/11 0/0", true)]
    [InlineData("2:", "2: 0/0 0/0", true)]
    [InlineData("2: 8/11", "2: 8/11 1/0", false)]
    [InlineData("2: 8/11 0/3", "2: 8/11", false)]
    [InlineData("2: 8/11 0/0", "3: 8/11 0/0", false)]
    public void AMissingOrnamentLooksLikeTheDefaultOne(string emblem, string other, bool alike)
    {
        // Compared both ways, since either emblem may be the one that lacks ornaments. A missing
        // ornament equals 0/0, so an added 1/0 or 0/3 makes a difference.
        Assert.Equal(alike, Emblem(emblem).LooksLike(Emblem(other)));
        Assert.Equal(alike, Emblem(other).LooksLike(Emblem(emblem)));

        static ClanEmblemData Emblem(string text)
        {
            var (background, ornaments) = (text.Split(':')[0], text.Split(':')[1]);
            // Dropping empty entries removes the space after the colon and lets "2:" stand for an
            // emblem without ornaments.
            return new(int.Parse(background), [.. ornaments.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Ornament)]);
        }

        static EmblemOrnament Ornament(string text) => new(int.Parse(text.Split('/')[0]), int.Parse(text.Split('/')[1]));
    }

    /// <summary>
    /// The returned list is live: it is empty now and gains an emblem whenever the window hands one
    /// back, so tests read it after their taps.
    /// </summary>
    private static List<ClanEmblemData> Edit(ClanEmblemData emblem, EmblemWindowMode mode)
    {
        List<ClanEmblemData> handedBack = [];
        var editor = MainSceneController.Current!.OpenWindow<ClanEmblemWindowController>("Clan Emblem Window");
        editor.SetEmblemWindow(emblem, hasSecondOrnament: false, mode);
        editor.EmblemChangedEvent += handedBack.Add;
        return handedBack;
    }
}
