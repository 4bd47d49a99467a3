/*
 * Drives the number round through RoundsTable, with taps and keys on one side and a scripted
 * server on the other, and checks the calls that go out and the boxes that come up. A test opens a
 * question with AskNumber, enters digits, lets Reply collect and answer the calls, then feeds the
 * round other players' answers, averages and the winner. Reply has to run before a test expects
 * its own answer's box, because the server's answer decides whether that box appears.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Tests.Game.Rounds;

public sealed class NumberRoundsTests
{
    private static FightQuestionData Moon => new() { Text = "In which year did people first walk on the Moon?" };

    [Fact]
    public void ADuelSendsEveryKeystrokeAndEndsOnTheWinnersBox()
    {
        using var table = new RoundsTable("RoundsNumberDuel");
        var (screen, round) = (table.Screen, table.Numbers);
        table.AskNumber(Moon, correct: 1969);
        // AskNumber leaves step at 2, so two of the three pips are filled.
        Assert.Equal([true, true, false], screen.Visible<AdvancedRoundStepCounter>().Select(pip => pip.IsFilled));
        screen.Shot("open");

        foreach (var key in new[] { "backspace", "digit0", "digit1", "digit9", "digit5", "backspace" })
            screen.TapNamed(key);
        screen.Type("7x0");
        screen.Shot("typed");
        screen.TapNamed("confirm");
        // Six taps and two digits make eight provisional calls. Backspace on an empty box and a
        // leading zero both send 0, and the typed x sends nothing, so 197 goes straight to 1970.
        string[] provisional = [.. new[] { 0, 0, 1, 19, 195, 19, 197, 1970 }.Select(value => $"numberAnswer [{value},false]")];
        Assert.Equal([.. provisional, "numberAnswer [1970,true]"], table.Reply());

        // The answer was confirmed above, so a further digit must send nothing.
        screen.Type("5");
        Assert.Empty(table.Reply());
        round.OpponentAnswered(1961);
        // A duel has one opponent, so this second answer must not replace 1961 or add a box.
        round.OpponentAnswered(5);
        round.CorrectAnswer();
        round.ShowWinner(0);
        screen.Wait(1);
        Assert.Equal(["1970", "1961", "1969"], Boxes(table));
        Assert.Equal("1970", Winner(table));
        screen.Shot("winner");

        table.AskNumber(Moon, step: 3);
        Assert.Empty(Boxes(table));
        // Enter with nothing typed still sends a final 0. The refusal then keeps its box from
        // appearing, even after a second.
        screen.Press(Key.Enter);
        Assert.Equal(["numberAnswer [0,true]"], table.Reply(RoundsTable.Refusal));
        screen.Wait(1);
        Assert.Empty(Boxes(table));
    }

    [Fact]
    public void TheKeyboardStopsAtNineDigitsAndIsDeafToASpectatorAndToAClosingRound()
    {
        using var table = new RoundsTable("RoundsNumberKeyboard");
        table.AskNumber(Moon);
        table.Screen.Type("9876543210");
        table.Screen.Press(Key.Backspace);
        // The tenth digit is dropped but the unchanged number is sent again, which is why
        // 987654321 comes twice before backspace cuts it to 98765432.
        Assert.Equal(
            ["numberAnswer [987654321,false]", "numberAnswer [987654321,false]", "numberAnswer [98765432,false]"], table.Reply()[^3..]);

        table.Numbers.Close(null);
        table.Screen.Press(Key.Enter);
        Assert.Empty(table.Reply());

        table.Fight.IsWatching = true;
        table.AskNumber(Moon);
        table.Screen.Type("1");
        table.Screen.Press(Key.Enter);
        Assert.DoesNotContain(table.Screen.Visible<Button>(), table.Screen.CanTap);
        Assert.Empty(table.Reply());
        table.Screen.Shot("spectator");
    }

    [Fact]
    public void AnExactHitReplacesItsTeamsAverage()
    {
        using var table = new RoundsTable("RoundsNumberTeam", teamSize: 3, language: Language.Ukrainian);
        var (screen, round) = (table.Screen, table.Numbers);
        table.AskNumber(Moon, correct: 1969);
        Array.ForEach([1950, 1969, 1975], round.TeammateAnswered);
        Array.ForEach([1960, 1972], round.OpponentAnswered);
        round.ShowAverageAnswers(1964.667f, 1966);
        round.CorrectAnswer();
        screen.Wait(1);
        // Boxes run teammates, their average, opponents, their average, correct answer. The
        // average 1964.667 is shown to one decimal.
        Assert.Equal(["1950", "1969", "1975", "1964.7", "1960", "1972", "1966", "1969"], Boxes(table));

        round.ShowPreciseTeammateAnswer(1969, 1969);
        screen.Wait(1.5);
        // The average box is caught while still counting: 1966.8 lies halfway from 1964.667 to
        // 1969. A changed animation length would break this number.
        Assert.Equal("1966.8", Boxes(table)[3]);
        screen.Wait(1);
        round.ShowWinner(0);
        screen.Wait(1);
        Assert.Equal("1969", Winner(table));
        // Index 1 is the teammate who hit 1969 and index 7 the correct answer; the other boxes
        // stay white.
        Assert.Equal([1, 7], Visible(table).Index().Where(box => box.Item.Answer.Color != Color.White).Select(box => box.Index));
        screen.Shot("exact-hit");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheLongestNumbersFitAndNoBoxCoversAnother(int teamSize)
    {
        using var table = new RoundsTable($"RoundsNumberTeamOf{teamSize}", teamSize, language: Language.Russian);
        table.AskNumber(Moon, correct: 999_999_999);
        for (var i = 0; i < teamSize; i++)
        {
            table.Numbers.TeammateAnswered(999_999_999);
            table.Numbers.OpponentAnswered(1900 + i);
        }

        table.Numbers.ShowAverageAnswers(8_000_000.5f, 1902);
        table.Numbers.CorrectAnswer();
        table.Screen.Wait(1);
        table.Screen.Shot("boxes");

        var places = Visible(table).Select(box => box.WorldRect.ToSkia()).ToList();
        // Teams add two averages and the correct answer to the players' boxes, so five a side
        // gives 13. A duel shows no averages, though they are sent here too.
        Assert.Equal(teamSize == 1 ? 3 : (2 * teamSize) + 3, places.Count);
        // A box intersects itself, so exactly one match means that it touches no other.
        Assert.All(places, place => Assert.Single(places, place.IntersectsWith));
    }

    private static IEnumerable<NumericalAnswerBox> Visible(RoundsTable table) => table.Screen.Visible<NumericalAnswerBox>();

    private static string[] Boxes(RoundsTable table) => [.. Visible(table).Select(box => box.Answer.Text)];

    /// <summary>
    /// Finds the box through its green child shape. Single fails the test when no box or more than
    /// one is marked.
    /// </summary>
    private static string Winner(RoundsTable table) =>
        table.Screen.Visible<Shape>().Where(shape => shape.Color == Theme.Green).Select(shape => shape.Parent).Cast<NumericalAnswerBox>()
            .Single().Answer.Text;
}
