/*
 * Plays rounds step by step and checks the events, scores, timing and refusals along the way.
 * Events are relative to the listener: side 0 and "teammates" are the player's own, side 1 and
 * "opponents" the other's, so one fact reads differently for Ann and Bob. Await lets the server's
 * clock run until an event comes, and SecondsUntil measures that time. A test must therefore await
 * events in the order in which they are sent.
 */
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightRoundTests : FightTest
{
    /// <summary>
    /// The picker takes 24 in a strong category (100 - 24 = 76), 18 in an ordinary one and 12 in a
    /// weak one. In the last row Bob wins without having picked, and takes the ordinary 18 although
    /// history is strong.
    /// </summary>
    [Theory]
    [InlineData(History, true, 100, 76)]
    [InlineData(Sport, true, 100, 82)]
    [InlineData(Art, true, 100, 88)]
    [InlineData(History, false, 82, 100)]
    public void The_picker_hits_by_the_category_and_each_sees_it_from_their_side(int category, bool annWins, int annLeft, int bobLeft)
    {
        var (ann, bob) = Duel(setUpBob: player => player.Language = "ua");
        Assert.Equal(1, (int)bob.Await("categoryPick")["side"]!);
        Pick(ann, category);
        Assert.Matches(@"\p{IsCyrillic}", (string)bob.Await("subcategoryPick")["subcategories"]![0]!);

        var (english, ukrainian) = (ann.Await("selectionSubround")["question"]!, bob.Await("selectionSubround")["question"]!);
        var (right, wrong) = (Steer.RightButton, Steer.WrongButton);
        // The right answer sits behind the same button in both languages, so one index serves both
        // players.
        Assert.Equal(Steer.RightText("en"), (string)english["answers"]![right]!);
        Assert.Equal(Steer.RightText("ua"), (string)ukrainian["answers"]![right]!);
        // The question must not give its answer away to the client.
        Assert.Null(english["correct"]);
        ann.Call("selectionAnswer", annWins ? right : wrong);
        bob.Call("selectionAnswer", annWins ? wrong : right);

        var own = bob.Await("allSelectionAnswers")["teammates"];
        AssertJson($$"""[{"playerId":"{{bob.Id}}","answer":{{(annWins ? wrong : right)}}}]""", own);
        Assert.Equal(right, (int)bob.Await("selectionCorrectAnswer")["answer"]!);
        AssertJson($$"""{"teammates":{{annLeft}},"opponents":{{bobLeft}},"drawPenalty":false}""", ann.Await("updateHealth"));
        AssertJson($$"""{"teammates":{{bobLeft}},"opponents":{{annLeft}},"drawPenalty":false}""", bob.Await("updateHealth"));
        // The pick passes to Bob, who sees himself as side 0.
        Assert.Equal(0, (int)bob.Await("categoryPick")["side"]!);
    }

    [Fact]
    public void Two_wrong_answers_bring_a_second_attempt_and_two_right_ones_a_tie_break()
    {
        Steer.AskNext(Ask.Text, Ask.Number);
        // The simulated player is wrong at first, right at the second attempt and wrong again in
        // the number tie break.
        Steer.SimulatedPlay(Play.Wrong, Play.Right, Play.Wrong);
        var player = AgainstSimulated();
        Pick(player);
        player.Await("selectionSubround");
        var (right, wrong) = (Steer.RightButton, Steer.WrongButton);
        player.Call("selectionAnswer", wrong);

        var second = player.Await("continueSelectionSubround");
        Assert.Equal(2, second["answersToRemove"]!.AsArray().Count);
        Assert.Contains(right, second["availableAnswers"]!.AsArray().GetValues<int>());
        // The wrong button pressed before is no longer accepted, and the refusal does not use up
        // the attempt.
        player.Fail("selectionAnswer", wrong);
        player.Call("selectionAnswer", right);

        // Typed but never confirmed.
        Assert.Equal(1, (int)player.Await("numberSubround")["subroundStep"]!);
        var typed = Steer.RightNumber + 1;
        player.Call("numberAnswer", 1, false);
        player.Call("numberAnswer", typed, false);
        // The last number typed counts when time runs out, so 1 has given way to the later entry.
        Assert.Equal(typed, (int)player.Await("allNumberAnswers")["teammates"]![0]!["answer"]!);
        Assert.Equal(0, (int)player.Await("numberCorrectAnswer")["winner"]!);
        Assert.InRange(SecondsUntil(player, "updateHealth"), 2.5, 4);
    }

    [Fact]
    public void A_map_round_goes_on_while_both_are_within_the_radius_and_waits_for_its_animations()
    {
        Steer.AskNext(Ask.Map);
        var (ann, bob) = Duel();
        Pick(ann);
        // Both answers are within the radius, so steps 1 and 2 end with winner 2, meaning nobody.
        // The third is the last, and there the nearer answer wins, which is Bob's.
        for (var step = 1; step <= 3; step++)
        {
            Assert.Equal(step, (int)ann.Await("mapSubround")["subroundStep"]!);
            ann.Call("mapAnswer", Steer.RightPlace.Shifted(150, 0).Info(), true);
            bob.Call("mapAnswer", Steer.RightPlace.Info(), true);
            ann.Await("allMapAnswers");
            Assert.InRange(SecondsUntil(ann, "mapCorrectAnswer"), 2.5, 4);

            var result = bob.Await("mapCorrectAnswer");
            Assert.Equal(step < 3 ? 2 : 0, (int)result["winner"]!);
            Assert.InRange((int)result["opponentsFinalAnswer"]!["finalDistance"]!, 148, 152);
            // The list names members of Bob's own team only, though Ann is within the radius too.
            AssertJson($"""["{bob.Id}"]""", result["teammatesFinalAnswer"]!["inRadiusIds"]);
        }

        // The wait is longer than the 2.5 to 4 seconds after a number round, which leaves time for
        // the map's animations.
        Assert.InRange(SecondsUntil(ann, "updateHealth"), 8.5, 10);
        Assert.InRange(SecondsUntil(ann, "categoryPick"), 1, 3);
    }

    [Fact]
    public void Players_who_do_nothing_burn_down_until_the_fight_ends()
    {
        var (ann, _) = Duel();
        Assert.False((bool)ann.Await("categoryPick")["drawPenalty"]!);
        // The first round without answers costs nothing. From the second on the penalty burns,
        // here 15 of 100 for each.
        Assert.True((bool)ann.Await("categoryPick")["drawPenalty"]!);
        AssertJson("""{"teammates":85,"opponents":85,"drawPenalty":true}""", ann.Await("updateHealth"));

        // Both burn equally and would fall together, but the second side is spared, so Ann sees
        // winner 1.
        Assert.Equal(1, (int)ann.Await("fightEnd")["winner"]!);
        ann.Await("sessionEnd");
        Assert.Null(Steer.Phase);
    }

    [Theory]
    [InlineData(Ask.Picture, "\u0089PNG")]
    [InlineData(Ask.Sound, "OggS")]
    public async Task Media_are_served_by_the_id_of_their_question(Ask sort, string signature)
    {
        Steer.AskNext(sort);
        var player = AgainstSimulated();
        var question = player.Await("selectionSubround")["question"]!;
        var url = (string)(question["audioUrl"] ?? question["imageUrl"]!["high"])!;

        using var web = new HttpClient();
        Assert.Matches($@"/questions/{question["id"]}/(clip\.ogg|high\.png)$", url);
        // Latin-1 turns each byte into the character of the same number, so the byte 0x89 can be
        // compared as text. UTF-8 would not keep it.
        Assert.Equal(signature, System.Text.Encoding.Latin1.GetString(await web.GetByteArrayAsync(url), 0, 4));
        // Another id in the same address finds nothing, so a file is bound to its own question.
        Assert.False((await web.GetAsync(url.Replace($"/{question["id"]}/", "/7/"))).IsSuccessStatusCode);
    }

    [Fact]
    public void Questions_come_from_the_subcategory_then_from_the_rest_and_only_then_again()
    {
        var player = NewPlayer();
        var (pool, drawn) = Server.Do(world =>
        {
            var questions = world.Get<QuestionsFeature>();
            List<Question> sport = [.. questions.Bank.Map.Where(question => question.Category == "sport")];
            var draws = Enumerable.Range(0, sport.Count + 1);
            // Select is lazy, and ToList makes the draws happen here, inside Server.Do. One draw
            // more than the pool holds forces a repeat.
            return (sport, draws.Select(_ => questions.Draw(sport, IsFootball, [world.Players[player.Id]])).ToList());
        });

        Assert.All(drawn.Take(pool.Count(IsFootball)), question => Assert.True(IsFootball(question)));
        Assert.Equal(pool.Count, drawn.SkipLast(1).Distinct().Count());
        // When the pool is used up, the question drawn longest ago comes back first.
        Assert.Same(drawn[0], drawn[^1]);

        static bool IsFootball(Question question) => question.Subcategory == "football";
    }

    [Fact]
    public void Calls_out_of_turn_or_out_of_bounds_are_refused()
    {
        Steer.AskNext(Ask.Map);
        var (ann, bob) = Duel();
        var stranger = Connect(Server.World.Network.Endpoints.Single(port => port.Name == "fight").Port, wrapArguments: true);
        // A wrong ticket is refused with 1, and a call from a connection that has not joined with
        // 11.
        Assert.Equal(1, stranger.Fail("taV/connect", new { playerId = ann.Id, ticket = "guess" }).Code);
        Assert.Equal(11, stranger.Fail("taV/capitulate").Code);

        ann.Await("categoryPick");
        // Ann has the pick, so Bob's call is out of turn. The two calls after it belong to other
        // phases of the fight.
        bob.Fail("category", 0);
        ann.Fail("selectionAnswer", 0);
        ann.Fail("rematch", true);
        Assert.Equal(17, ann.Fail("category", 5).Code);
        foreach (var taunt in new[] { "warmedUp", "breakfast", "no such" })
            ann.Fail("taunt", taunt);

        ann.Await("mapSubround");
        Assert.Equal(17, ann.Fail("mapAnswer", new[] { -1, 5 }, true).Code);
        ann.Call("mapAnswer", new[] { 1, 5 }, true);
        // A confirmed answer is final, whereas the refused one before it left Ann free to try
        // again.
        ann.Fail("mapAnswer", new[] { 2, 5 }, true);

        bob.Take();
        ann.Call("taunt", "goodLuck");
        // The sender hears nothing of her own taunt; it goes to Bob alone.
        Assert.Empty(ann.Take());
        AssertJson($$"""{"playerId":"{{ann.Id}}","taunt":"goodLuck"}""", bob.Take().Single().First);
    }
}
