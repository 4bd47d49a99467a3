/*
 * Fights real duels, team fights and a daily round on the local server and then reviews them in
 * the battle log. Details of each question are noted while it is being played, since the fight's
 * helpers speak of the current question, and are later compared with what the log shows. The log
 * lists the newest fight first, so the order in which the fights are played decides their rows.
 * StartTeamFight and PlayDailyRound set up on the server what would take long to reach through the
 * screens.
 */
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Simulation;
using Tarvimex.Tests.LocalServer;

namespace Tarvimex.Tests.Journeys.Competition;

public sealed class CompetitionLogTests
{
    /// <summary>
    /// How long the main scene is given after a duel before the log is opened.
    /// </summary>
    private const double RewardCloudsSeconds = 8;

    [Fact]
    public void APlayedDuelIsReviewedVotedOnAndReported()
    {
        using var journey = new Journey();
        var game = journey.StartAtMainScene();
        var fights = journey.Steering.Fights;
        game.TapKey("mainBattles");
        game.WaitForKey("battleLogIsEmpty");
        game.ShotLater("empty");
        // With no fights in the history there is nothing to ask questions for, so the call must
        // not be made.
        Assert.Empty(journey.Steering.CallsTo("taV/getFightLog"));
        game.TapNamed("close");

        fights.AskNext(Ask.Picture, Ask.Number, Ask.Sound, Ask.Map);
        // The opponent's answers in the order of the questions: three right, then none on the map,
        // which the log has to show as a dash.
        fights.SimulatedPlay(Play.Right, Play.Right, Play.Right, Play.Silent);
        game.StartDuel();
        game.OpenRound();
        game.AnswerChoice();
        // Taken right after the answer, as the next question would replace both values.
        var (rightButton, rightText) = (fights.RightButton, fights.RightText());
        game.AnswerNumber(miss: 3);
        var number = fights.RightNumber;
        game.OpenRound();
        // One point of health is left to the opponent, so the duel ends within the second round
        // and the log holds four questions.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.AnswerChoice();
        game.AnswerMap();
        game.WaitForResult();
        game.GoHome();
        game.Wait(RewardCloudsSeconds);

        var questions = game.OpenLog();
        game.Shot("log");
        Assert.Equal(4, questions.Count);
        Assert.Contains($"{journey.Server.Player(game.PlayerId).Cups}", game.LoggedFights[0].Content.Words);
        Assert.Contains($"{number}", questions[1].Words);

        game.Toggle(questions[0]);
        var picture = game.WaitFor<ImageZoom>();
        game.ShotLater("picture");
        // Both players chose the right answer, so the three marks have to meet on the same button.
        Assert.All(["correct", "logYou", "logOpponent"], mark => Assert.Equal([rightButton], questions[0].Marked(mark)));
        Assert.Contains(rightText, questions[0].AllNamed($"option{rightButton}").Single().Words);
        game.TapKey("readMore");
        Assert.EndsWith(Uri.EscapeDataString(rightText), Assert.Single(game.Device.Opened).ToString());
        game.Tap(picture);
        game.ShotLater("zoomed");
        // Labels inside the hidden content are left out, as the zoomed picture belongs to that
        // part. What remains is the question's own text, which the picture must not cover.
        var row = questions[0].SelfAndDescendants().OfType<BattleLogQuestionContent>().Single();
        var question = row.SelfAndDescendants().OfType<Label>()
            .Where(label => label is { IsShown: true, Text.Length: > 0 } && !label.SelfAndAncestors().Any(node => node is BattleLogQuestionHiddenContent));
        Assert.InRange(Math.Max(picture.Width, picture.Height), 400, 500);
        // Joining the row's rectangle to the veil's changes nothing exactly when the row lies
        // wholly inside the veil.
        Assert.True(picture.Veil.WorldRect.Including(row.WorldRect) == picture.Veil.WorldRect, "The veil dims the whole row");
        Assert.All(question, text => Assert.False(text.LettersRect.Overlaps(picture.WorldRect), $"\"{text.Text}\" is under the picture"));
        game.Toggle(questions[0]);

        game.Toggle(questions[2]);
        Assert.True(game.WaitFor<QuestionAudio>().IsPlaying);
        game.ShotLater("sound");
        // Cleared while the clip plays, so the menu music must have come back because the question
        // was closed.
        game.Sounds.Clear();
        game.Toggle(questions[2]);
        Assert.Contains("menuMusic", game.Sounds);

        game.Toggle(questions[3]);
        game.Shot("map");
        Assert.EndsWith(" km", questions[3].AllNamed("leftAnswer").Single().Words[1]);
        Assert.Equal(["Opponent", "—"], questions[3].AllNamed("rightAnswer").Single().Words);
        game.Toggle(questions[3]);

        game.Toggle(questions[1]);
        Assert.Equal(["You", $"{number + 3}"], questions[1].AllNamed("leftAnswer").Single().Words);
        Assert.False(game.SeesKey("readMore"));
        // The reward is paid once. Voting up gives 5 gold, and taking the vote back and voting
        // down leave the sum at 5 more than here.
        var gold = game.Game.MyPlayerContext.Gold;
        Vote("upvote", "1");
        game.ShotLater("voted", seconds: 0.25);
        Assert.Equal(5, game.Visible<GoldWithGravity>().Count());
        Vote("upvote", "0");
        Vote("downvote", "-1");
        Assert.Equal(gold + 5, game.Game.MyPlayerContext.Gold);

        game.TapKey("reportButton");
        game.WaitForKey("specifyProblem");
        // Contains something like a markup tag, which has to come back as plain text after the
        // restart and not change the size of the letters.
        game.Type("Too <size=90>hard");
        game.ShotLater("report");
        game.TapKey("send");
        game.WaitUntil(() => journey.Steering.CallsTo("questions/report").Count == 1);

        game = game.Restart();
        game.Toggle(game.OpenLog()[1]);
        Assert.Equal(["-1"], game.WaitFor<QuestionVotes>().Words);
        Assert.Equal(gold + 5, game.Game.MyPlayerContext.Gold);
        game.TapKey("reportButton");
        // Compares the ending alone, so the check does not depend on how the opening bracket is
        // shown.
        game.WaitUntil(() => game.Texts.Any(text => text.EndsWith("size=90>hard", StringComparison.Ordinal)));

        // Waits until the new rating is shown before returning, so that the next vote starts from
        // a settled state. The view is looked up anew on each try.
        void Vote(string arrow, string rating)
        {
            game.TapNamed(arrow);
            game.WaitUntil(() => game.WaitFor<QuestionVotes>().Words[0] == rating);
        }
    }

    [Fact]
    public void ATeamFightShowsEveryMemberAndADailyRoundOnlyThePlayer()
    {
        using var journey = new Journey();
        var account = journey.Server.AddAccount(player => (player.Level, player.Language) = (2, "ru"));
        // Played before the team fight, so it is the older entry and lands in the second row.
        PlayDailyRound(journey, account);
        var game = journey.StartAtMainScene(options: new() { Account = account, Screen = (1024, 768) });
        var fights = journey.Steering.Fights;
        fights.AskNext(Ask.Text, Ask.Number, Ask.Text, Ask.Map);
        // Nine of the ten fighters are simulated, so the first question takes nine right answers
        // from this list. The one silent member is why the number question shows nine answers and
        // the map, later on, ten.
        fights.SimulatedPlay([.. Enumerable.Repeat(Play.Right, 10), Play.Wrong, Play.Silent, Play.Right]);
        // The first round's category is picked by another fighter, so the test goes straight to
        // the answer and opens just the second round itself.
        fights.FirstPicker = 1;
        StartTeamFight(journey, game.PlayerId);

        game.AnswerChoice();
        var rightButton = fights.RightButton;
        game.AnswerNumber(miss: 2);
        game.OpenRound();
        game.AnswerChoice();
        game.AnswerMap();
        // The third pick comes after many simulated turns, hence four times the usual patience.
        // Giving up at that point leaves exactly two rounds in the log.
        game.WaitUntil(() => fights.Phase is CategoryPick, 4 * Duelling.Patience);
        game.WaitFor<Countdown>();
        game.Capitulate();
        game.WaitForResult();
        game.GoHome();

        var questions = game.OpenLog();
        game.Shot("log");
        game.Toggle(questions[0]);
        game.Shot("choice");
        Assert.Equal(Enumerable.Repeat(rightButton, 5), questions[0].Marked("opponent"));
        game.Toggle(questions[0]);
        game.Toggle(questions[1]);
        game.Shot("number");
        Assert.Equal(9, questions[1].AllNamed("memberAnswer").Count());
        game.Toggle(questions[1]);
        game.Toggle(questions[3]);
        game.Shot("map");
        Assert.Equal(10, questions[3].AllNamed("memberAnswer").Count());

        var (team, daily) = (game.LoggedFights[0], game.LoggedFights[1]);
        game.Wheel(Vector2.Zero, 20);
        game.Wait(1);
        game.Tap(team.AllNamed("portrait").Last());
        game.Tap(CrossOf(game.WaitFor<PlayerInfoController>().Panel));
        game.Tap(team.AllNamed("clanEmblem").First());
        game.Tap(CrossOf(game.WaitFor<ClanInfoWindow>().Panel));
        game.Tap(team.Content);
        game.Tap(daily.Content);
        game.ShotLater("daily", seconds: 1);
        // The daily row sits one row height down, which shows that the team fight above it has
        // closed completely.
        Assert.Equal(-BattleLogFight.RowHeight, daily.Y, tolerance: 0.01);
        Assert.Single(daily.Content.AllNamed("portrait"));
        Assert.Equal(5, daily.Questions.Count);
        // The first and the last of the five questions. A daily round has no opponent, so the
        // player's own answer stands alone in both.
        foreach (var index in (int[])[0, 4])
        {
            game.Toggle(daily.Questions[index]);
            game.Shot($"daily{index}");
            Assert.Contains("Вы", daily.Questions[index].Words);
            Assert.DoesNotContain(daily.Questions[index].Words, word => word.StartsWith("Соперник", StringComparison.Ordinal));
            game.Toggle(daily.Questions[index]);
        }

        // A panel may hold several nodes named "close"; the last one is tapped.
        static Node CrossOf(Node panel) => panel.AllNamed("close").Last();
    }

    /// <summary>
    /// Makes two teams of five: the leader with four others against five members of one clan. Of 90
    /// candidates the first clan with at least five is taken, and fighters without a clan are
    /// passed over; if no clan has enough, First throws. The list is fixed before Except uses it,
    /// so nobody stands on both sides.
    /// </summary>
    private static void StartTeamFight(Journey journey, string playerId) => journey.Server.Do(world =>
    {
        var (leader, clans) = (world.Players[playerId], world.Get<ClansFeature>());
        var others = world.Get<SimulatedFightersFeature>().MatchesFor(leader, count: 90);
        var clanmates = others.GroupBy(clans.Of).First(clan => clan.Key is not null && clan.Count() >= 5).Take(5).ToList();
        var owls = new Lineup("Ночные совы из Одессы", [leader, .. others.Except(clanmates).Take(4)]);
        world.Get<FightsFeature>().Start(owls, new Lineup("Foxes", clanmates), ranked: false);
    });

    /// <summary>
    /// Plays the first round by bare calls, in the order the server expects: sign in, learn the
    /// tournament's id, start, finish. Each question gets the single answer 1, right or wrong, as
    /// the log needs only a finished round. The connection is closed on return, before the game
    /// signs in to the same account.
    /// </summary>
    private static void PlayDailyRound(Journey journey, SeededAccount account)
    {
        using var client = new RawClient(journey.Server.World.Game.Port);
        client.Call("auth/signIn", account.Id, "", "test", new { });
        var id = (string)client.Call("daily/getActive")["tournament"]!["id"]!;
        var asked = client.Call("daily/startRound", id, 1)["questions"]!.AsArray();
        client.Call("daily/finishRound", id, 1, asked.Select(question => new { id = (int)question!["id"]!, answers = new[] { 1 } }));
    }
}
