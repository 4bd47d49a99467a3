/*
 * Tests what a player gets back after leaving a running fight and signing in again. Each test
 * brings a fight to a chosen point, then calls Rejoin, which closes the fight connection, signs in
 * on a new one and follows the new invitation. The context received on entry is compared with
 * events heard before. Steering comes before the fight starts, since it decides the questions and
 * the simulated opponent's play.
 */
namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightRejoinTests : FightTest
{
    [Theory]
    [InlineData(Ask.Text, "beginFight", 1, null, null)]
    [InlineData(Ask.Text, "categoryPick", 2, 0, null)]
    [InlineData(Ask.Text, "subcategoryPick", 2, 3, null)]
    [InlineData(Ask.Text, "selectionSubround", 2, 1, null)]
    [InlineData(Ask.Number, "numberSubround", 2, 2, 0)]
    [InlineData(Ask.Map, "mapSubround", 2, 2, 1)]
    public void A_player_who_signs_in_again_is_led_back_to_where_the_fight_stands(
        Ask sort, string reached, int stageName, int? roundStage, int? type)
    {
        Steer.AskNext(sort);
        var (ann, bob) = Duel();
        // Nobody picks or answers here, so the fight moves on by its own deadlines until Bob hears
        // the event.
        var announced = bob.Await(reached);
        // Empties Ann's queue, so that the last assertion sees just Bob's leaving and coming back.
        ann.Take();

        Assert.Equal(["updateGameContext", "connectToFightServer"], Rejoin(bob).Except(["chatHistory", "pinnedMessage"]));

        var stage = bob.Context["stage"]!;
        var inner = stage["roundState"]?["stage"];
        // Outside a round there is no inner stage, so the beginFight row compares as (1, null,
        // null).
        Assert.Equal((stageName, roundStage, type), ((int)stage["name"]!, (int?)inner?["name"], (int?)inner?["type"]));
        // The deadline is the one announced earlier, so rejoining gains no time.
        Assert.Equal((long)announced["deadline"]!, (long)(inner?["deadline"] ?? stage["deadline"])!);
        Assert.Equal(announced["question"]?.ToJsonString(), inner?["question"]?.ToJsonString());
        // Ann picks first, and from Bob's side she is 1.
        Assert.Equal(roundStage is null ? null : 1, (int?)stage["roundState"]?["side"]);
        Assert.Equal([false, true], ann.Take().Select(sent => (bool)sent.First["online"]!));
    }

    [Fact]
    public void Rejoining_shows_which_answers_are_gone_and_gives_no_second_go()
    {
        Steer.SimulatedPlay(Play.Wrong);
        var player = AgainstSimulated();
        var removed = player.Await("continueSelectionSubround");

        Rejoin(player);
        // The removed answers come as a repeat of the earlier event, and nothing else follows it.
        AssertJson(removed.ToJsonString(), player.Take().Single().First);

        player.Call("selectionAnswer", Steer.RightButton);
        Rejoin(player);
        // The second answer is spent: the inner stage is 3, not the 1 of an open
        // selectionSubround.
        Assert.Equal(3, (int)player.Context["stage"]!["roundState"]!["stage"]!["name"]!);
    }

    [Fact]
    public void One_who_rejoins_after_a_wrong_answer_is_shown_the_question_again_for_the_second_attempt()
    {
        var (ann, bob) = Duel();
        ann.Await("selectionSubround");
        ann.Call("selectionAnswer", Steer.WrongButton);
        Rejoin(ann);
        bob.Call("selectionAnswer", Steer.WrongButton);
        bob.Take();
        Wait(3);

        // Only Ann, who rejoined, gets selectionSubround again, because her new connection needs
        // the question before it can take answers away.
        Assert.Equal(["allSelectionAnswers", "selectionSubround", "continueSelectionSubround"], ann.TakeNames());
        Assert.Equal(["allSelectionAnswers", "continueSelectionSubround"], bob.TakeNames());
    }

    [Fact]
    public void Rejoining_at_the_result_shows_the_cups_from_before_and_after_and_the_standing_offer()
    {
        Steer.SimulatedPlay(Play.Right);
        Steer.SimulatedRematch(true);
        var player = AgainstSimulated(stored => stored.Cups = 40);
        player.Await("ready");

        Assert.Contains("goldReward", Rejoin(player));

        var stage = player.Context["stage"]!;
        Assert.Equal((3, 1, 3), ((int)stage["name"]!, (int)stage["winner"]!, (int)stage["rematchStatus"]!));
        Assert.Equal(40, (int)player.Context["team1"]!["players"]![0]!["cups"]!);
        // Team 1 still shows the 40 cups from before, while the stage holds the new count, 5 to 25
        // lower after the defeat.
        Assert.InRange((int)stage["cups"]!["teammates"]![0]!, 15, 35);

        player.Await("sessionEnd");
        player.Game.Call("auth/signIn", player.Account.Id, "", "test", new { });
        // Once the session has ended, signing in leads to the main screen and no longer to the
        // fight.
        Assert.Contains("runMain", player.Game.TakeEventNames());
    }

    [Fact]
    public void Another_device_takes_the_fight_over()
    {
        var player = AgainstSimulated();
        var first = player.Fight;
        player.Game = Connect();
        player.Game.Call("auth/signIn", player.Account.Id, "", "test", new { });
        Follow(player);

        Assert.Equal("onAnotherDevice", first.TakeEventNames()[^1]);
        // The old connection is refused with 11, the code a connection gets that never joined a
        // fight.
        Assert.Equal(11, first.Fail("taV/capitulate").Code);
        player.Await("categoryPick");
    }
}
