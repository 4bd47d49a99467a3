using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Search;

namespace Tarvimex.LocalServer.Academy;

/// <summary>A question that the tutor is waiting to have answered.</summary>
/// <param name="Correct">The right button.</param>
/// <param name="Reward">What is still to be won.</param>
/// <param name="Tried">The button of a wrong first attempt.</param>
public sealed record Lesson(int Correct, StudyReward Reward, int? Tried = null);

/// <summary>Asks a scroll's question. The scroll is spent by asking, so walking out on a hard question gains nothing.</summary>
public sealed class TutorFeature(
    World world, AcademyFeature academy, QuestionsFeature questions, LevelsFeature levels, AchievementsFeature achievements) : Feature
{
    // The clock runs while the client changes scenes, and while it takes a wrong answer away.
    private static readonly TimeSpan FirstAttempt = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan SecondAttempt = TimeSpan.FromSeconds(15);

    private readonly Dictionary<string, Lesson> _lessons = [];

    public override void Register(Router calls)
    {
        calls.Add("academy", "orselRound", call => Ask(call.Player, academy.SlotOf(call)));
        calls.Add("academy", "orselAnswer", call => Judge(call.Player, call[0].Int(0, ChoiceQuestion.Options - 1)));

        // "orselEnd" sends the client home, so it must not reach one that has moved on.
        world.Happenings.On<SignedOut>(signedOut => End(signedOut.Player.Id));
        world.Happenings.On<WentHome>(home => End(home.Player.Id));
        world.Happenings.On<FightCreated>(created =>
        {
            foreach (var fighter in created.Fight.Fighters)
                End(fighter.PlayerId);
        });
    }

    public Lesson? LessonOf(string playerId) => _lessons.GetValueOrDefault(playerId);

    public override void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
        if (LessonOf(player.Id) is not null)
            summary.With(new { status = Availability.Studying });
    }

    private object Ask(Player player, int slot)
    {
        if (world.Get<SearchFeature>().IsSearching(player.Id))
            throw Refusal.Toast("noStudyWhileSearching");
        if (LessonOf(player.Id) is not null || world.Get<FightsFeature>().IsFighting(player.Id))
            throw new Refusal("Busy with another question");

        var scroll = academy.Take(player, slot);
        var pool = questions.Bank.Choice.Where(choice => choice.Category == scroll.Category && choice.Clip is null);
        var drawn = (ChoiceQuestion)questions.Draw([.. pool], _ => true, [player]);
        var order = ChoiceQuestion.DrawOrder(world.Random);
        var question = questions.Info(drawn, player.Language).With(new { answers = drawn.AnswersIn(player.Language, order) });
        var deadline = Await(player.Id, new Lesson(Array.IndexOf(order, 0), scroll.Reward), FirstAttempt);
        return new { question, deadline, scroll.Reward };
    }

    private object Judge(Player player, int answer)
    {
        var lesson = LessonOf(player.Id) ?? throw new Refusal("No question is open");
        if (answer == lesson.Tried)
            throw new Refusal("That answer is gone");

        if (answer != lesson.Correct && lesson.Tried is null)
            return AllowSecondAttempt(player, lesson with { Reward = lesson.Reward.Scaled(1, over: 2), Tried = answer });

        var isCorrect = answer == lesson.Correct;
        if (isCorrect)
            Pay(player, lesson.Reward);

        End(player.Id);
        return new { isCorrect, reward = isCorrect ? lesson.Reward : StudyReward.None, correctAnswer = lesson.Correct };
    }

    private object AllowSecondAttempt(Player player, Lesson lesson) => new
    {
        isCorrect = false,
        lesson.Reward,
        availableAnswers = Enumerable.Range(0, ChoiceQuestion.Options).Where(button => button != lesson.Tried),
        deadline = Await(player.Id, lesson, SecondAttempt),
    };

    // The events only make the clouds at home; the balance comes with the context.
    private void Pay(Player player, StudyReward reward)
    {
        player.Receive(Money.Gold(reward.Gold));
        levels.AddExp(player, reward.Exp);
        achievements.Add(player, Achievement.Student);
        if (reward.Gold > 0)
            world.Sessions.Push(player.Id, "goldReward", reward.Gold);
        if (reward.Exp > 0)
            world.Sessions.Push(player.Id, "expReward", reward.Exp);
    }

    /// <summary>Opens an attempt and gives its deadline.</summary>
    private long Await(string playerId, Lesson lesson, TimeSpan time)
    {
        _lessons[playerId] = lesson;
        world.Schedule.After(time + TimeSpan.FromSeconds(Pace.Grace), TimeOut, key: (this, playerId));
        return world.Now + (long)time.TotalMilliseconds;

        void TimeOut()
        {
            End(playerId);
            world.Sessions.Push(playerId, "orselEnd", new { reward = StudyReward.None, correctAnswer = lesson.Correct });
        }
    }

    private void End(string playerId)
    {
        if (_lessons.Remove(playerId))
            world.Schedule.Cancel((this, playerId));
    }
}
