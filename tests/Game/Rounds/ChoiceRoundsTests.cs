/*
 * Plays multiple-choice rounds on a test table and checks what the answer buttons offer and show.
 * RoundsTable supplies the screen, the fight and the round: Ask puts up a question, and Reply
 * answers the pending requests and returns what was sent. Opponents' and teammates' moves are fed
 * in by calling the round's methods directly. The helpers at the end read a button's images,
 * shares and markers by answer index, so tests can compare them as plain values.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Rounds;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.Rounds;

public sealed class ChoiceRoundsTests
{
    /// <summary>
    /// Builds a new object on each access, so one Ask cannot leave traces in the question of the
    /// next. The right answer is index 1.
    /// </summary>
    private static FightSelectionQuestionData Rivers => new()
    {
        Text = "Which river flows through both Vienna and Budapest?",
        SelectionAnswers = ["Rhine", "Danube", "Elbe", "Vistula"],
    };

    [Fact]
    public void ADuelGoesFromASharedMissThroughASecondAttemptToTheVerdict()
    {
        using var table = new RoundsTable("RoundsChoiceDuel");
        var (screen, round) = (table.Screen, table.Choice);
        table.Ask(Rivers);
        screen.Shot("open");

        screen.Tap("Rhine");
        // After a tap nothing can be chosen, even before the server has replied.
        Assert.Empty(Offered(table));
        Assert.Equal(["selectionAnswer [0]"], table.Reply());
        round.DuelAnswering(DuelRoundActions.EnemyAnswered, [0]);
        screen.Step(5);
        // Five steps in there is a single image, part of the way through filling. A second later
        // both choices are there with half of the button each.
        Assert.InRange(Assert.Single(Images(table, 0)).FillAmount, 0.2f, 0.8f);
        screen.Wait(1);
        Assert.Equal([(OurColors.Yellow, 0.5), (OurColors.Blue, 0.5)], Shares(table, 0));
        screen.Shot("both-chose-it");

        table.Fight.SelectionData.ResetTeamsAnswers();
        // Index 9 is beyond the four answers and must be ignored, while 0 removes the Rhine.
        round.RemoveWrongAnswers([0, 9]);
        screen.Wait(1.5);
        Assert.False(screen.Sees("Rhine"));
        round.PrepareAnswers([1, 2, 3]);
        Assert.Equal(["Danube", "Elbe", "Vistula"], Offered(table));

        screen.Tap("Danube");
        Assert.Equal(["selectionAnswer [1]"], table.Reply());
        round.DuelAnswering(DuelRoundActions.EnemyAnswered, [2]);
        screen.Wait(1);
        // The shares are listed by answer index. The Rhine's halves from the first attempt are
        // gone, and as the players now differ, each colour fills its whole button.
        Assert.Equal([[], [(OurColors.Yellow, 1)], [(OurColors.Blue, 1)], []], Enumerable.Range(0, 4).Select(i => Shares(table, i)));
        screen.Shot("second-attempt");

        round.ShowCorrectAnswer(1);
        screen.Wait(1);
        // The last image is the one on top, so the verdict has to be there and fully opaque.
        Assert.Equal((Theme.Green, 1), (Images(table, 1)[^1].Color, Images(table, 1)[^1].Opacity));
        screen.Shot("verdict");

        var closed = false;
        round.Close(() => closed = true);
        screen.WaitUntil(() => closed, seconds: 1);
        Assert.Empty(screen.Texts);
    }

    [Fact]
    public void ATeamsMarkersStackOneAtATimeOnItsOwnHalf()
    {
        using var table = new RoundsTable("RoundsChoiceTeam", teamSize: 3, language: Language.Russian);
        var (screen, round) = (table.Screen, table.Choice);
        table.Ask(Rivers);
        screen.Tap("Danube");
        table.Reply();
        // Index 7 matches no answer and must be skipped without losing the valid 1 beside it.
        round.GroupAnswering(GroupRoundActions.TeammatesAnswered, [1, 7]);
        round.GroupAnswering(GroupRoundActions.OpponentsAnswered, [1, 2, 2]);
        // Three players have chosen answer 1 by now, but one marker is still waiting for its turn.
        Assert.Equal(2, Markers(table, 1).Length);

        screen.Step(25);
        round.GroupAnswering(GroupRoundActions.TeammatesAnswered, [1]);
        screen.Wait(2);
        var button = Button(table, 1).WorldRect;
        // The player's own team has the left half of the button. It holds three markers: the
        // player's and two from teammates.
        var own = Markers(table, 1).Where(marker => marker.Center.X < button.Center.X).ToArray();
        Assert.Equal(3, own.Length);
        Assert.All(own, marker => Assert.True(button.Contains(marker.Min) && button.Contains(marker.Max)));
        // Each marker begins exactly where the one before it ends, so they neither overlap nor
        // leave gaps.
        Assert.All(own.Zip(own[1..]), pair => Assert.Equal(pair.First.Min.Y, pair.Second.Max.Y, tolerance: 0.01f));
        Assert.Equal(2, Markers(table, 2).Count(marker => marker.Center.X > Button(table, 2).WorldRect.Center.X));
        screen.Shot("markers");

        round.ShowCorrectAnswer(1);
        screen.Wait(1);
        screen.Shot("verdict");
        // Preparing a new attempt clears the markers from the buttons.
        round.PrepareAnswers([0, 3]);
        Assert.Empty(screen.Visible<AnswerMarker>());
    }

    [Fact]
    public void ARefusedOrOutdatedChoiceIsNotShownAndASpectatorNeverChooses()
    {
        using var table = new RoundsTable("RoundsChoiceRefusals");
        table.Ask(Rivers);
        table.Screen.Tap("Elbe");
        // A refused choice leaves no image, and the buttons stay closed.
        table.Reply(RoundsTable.Refusal);
        Assert.Empty(Images(table, 2));
        Assert.Empty(Offered(table));

        table.Ask(Rivers);
        table.Screen.Tap("Elbe");
        // The question is asked again while the reply is on its way. The late reply must not mark
        // the new question or close its four answers.
        table.Reply(meanwhile: () => table.Ask(Rivers));
        Assert.Empty(Images(table, 2));
        Assert.Equal(4, Offered(table).Length);

        // An index of -1 is written to the log rather than thrown.
        table.Choice.DuelAnswering(DuelRoundActions.EnemyAnswered, [-1]);
        Assert.Contains("AnswerIndexBug answerIndex=-1 slideAnimation=Enemy", table.Logged);

        table.Fight.IsWatching = true;
        table.Ask(Rivers);
        Assert.Empty(Offered(table));
        // Preparing answers opens buttons for a player, but must not do so for someone who is
        // watching.
        table.Choice.PrepareAnswers([0, 2]);
        Assert.Empty(Offered(table));
    }

    [Fact]
    public void TheAcademysQuestionGoesToTheGameServerAndItsRewardCountsDown()
    {
        using var table = new RoundsTable("RoundsChoiceAcademy", type: FightType.Orsel);
        table.Ask(Rivers);
        table.Choice.SetOrselRewards(gold: 100, exp: 20);
        Assert.True(table.Screen.Sees("100"));

        table.Screen.Tap("Elbe");
        // In this fight type the choice goes out as orselAnswer with a bare index, where a duel
        // sends selectionAnswer with an array.
        Assert.Equal(["orselAnswer 2"], table.Reply("""{"res":[{"isCorrect":false}]}"""));
        Assert.Single(Images(table, 2));

        table.Choice.SetOrselRewards(gold: 50, exp: 10);
        table.Screen.Step(20);
        // Twenty steps take the reward halfway from 100 to 50, which shows that it counts down
        // instead of jumping.
        Assert.True(table.Screen.Sees("75"));
        table.Screen.WaitFor("50");
        table.Screen.Shot("reward");
    }

    [Fact]
    public void TheDailyFightsVerdictStaysOnTopThoughItComesBeforeTheChoiceIsShown()
    {
        using var table = new RoundsTable("RoundsChoiceDaily", type: FightType.Daily);
        // Links the verdict to the choice itself, so it arrives before the choice's own image has
        // been added.
        table.Fight.SelectionAnswered += table.Choice.ShowCorrectAnswer;
        table.Ask(Rivers);
        table.Screen.Tap("Danube");

        Assert.Empty(table.Reply());
        // The images are in drawing order, so green after yellow means the verdict still covers
        // the choice.
        Assert.Equal([OurColors.Yellow, Theme.Green], Images(table, 1).Select(image => image.Color));
    }

    /// <summary>
    /// Each language is paired with a different screen shape, from 4:3 to wider than 16:9, since
    /// both change how much text fits.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "en", 1280, 720)]
    [InlineData(Language.Russian, "ru", 1024, 768)]
    [InlineData(Language.Ukrainian, "ua", 1680, 720)]
    public void EveryQuestionOfTheBankFits(Language language, string code, int width, int height)
    {
        using var table = new RoundsTable($"RoundsBank-{code}", language: language);
        table.Screen.App.Stage.Resize(width, height);
        var folder = Path.Combine(Repository.Content, "server", "questions");
        var bank = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "bank.json")))!;
        var questions = bank["choice"]!.AsArray().Concat(bank["number"]!.AsArray()).Select(entry => Parse(entry!)).ToList();
        foreach (var question in questions)
        {
            table.Ask(question);
            // Selecting the texts makes a failure name the labels that are too long.
            Assert.Empty(table.Screen.Visible<Label>().Where(label => label.Overflows).Select(label => label.Text));
        }

        foreach (var kind in questions.GroupBy(question => question.HasImage ? "picture" : question.HasAudio ? "sound" : "text"))
        {
            // The longest question and answers of each kind make the picture that is most likely
            // to show crowding.
            table.Ask(kind.MaxBy(question => question.Text.Length + question.SelectionAnswers.Sum(answer => answer.Length))!);
            table.Reply();

            // A picture shows once another thread has decoded it.
            WireRig.WaitUntil(() =>
            {
                table.Screen.Step();
                return kind.Key != "picture" || table.Screen.Visible<QuestionPicture>().Any(picture => picture.Sprite is not null);
            });
            table.Screen.Shot(kind.Key);
        }

        // Number questions may have no answers; the ?. then skips the rest of the chain and the
        // list is empty. The picture's single path serves for both of its sizes.
        FightSelectionQuestionData Parse(JsonNode entry)
        {
            var (picture, clip) = ((string?)entry["picture"]?["high"], (string?)entry["clip"]);
            return new FightSelectionQuestionData
            {
                Text = (string)entry["text"]![code]!,
                SelectionAnswers = [.. entry["answers"]?[code]!.AsArray().GetValues<string>() ?? []],
                ImageUrl = picture is null ? null : new QuestionImageUrl(picture, picture),
                Sprite = picture is null ? null : Sprite.FromEncoded(picture, MediaServer.File(picture)),
                AudioUrl = clip,
                Clip = clip is null ? null : AudioClip.FromOgg(clip, MediaServer.File(clip)),
            };
        }
    }

    /// <summary>
    /// Counts all answer buttons, hidden ones too, so the index stays the answer's index after
    /// wrong answers are removed.
    /// </summary>
    private static AnswerButton Button(RoundsTable table, int index) =>
        table.Choice.SelfAndDescendants().OfType<AnswerButton>().ElementAt(index);

    /// <summary>
    /// A button must be both visible and open to a tap, so a closed button that still shows its
    /// text does not count.
    /// </summary>
    private static string[] Offered(RoundsTable table) =>
        [.. table.Screen.Visible<AnswerButton>().Where(table.Screen.CanTap).Select(button => button.Label.Text)];

    private static AnswerImageAnimator[] Images(RoundsTable table, int index) =>
        [.. Button(table, index).SelfAndDescendants().OfType<AnswerImageAnimator>()];

    /// <summary>
    /// Rounding to one decimal lets shares be compared exactly despite small float errors.
    /// </summary>
    private static (Color Color, double Share)[] Shares(RoundsTable table, int index) =>
        [.. Images(table, index).Select(image => (image.Color, Math.Round(image.FillAmount, 1)))];

    private static Rect[] Markers(RoundsTable table, int index) =>
        [.. Button(table, index).SelfAndDescendants().OfType<AnswerMarker>().Select(marker => marker.WorldRect)];
}
