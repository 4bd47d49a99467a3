using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Driver;

/// <summary>Scripts a running server's fights and looks into the one that started last, passing over unseen show fights.</summary>
public sealed class FightSteering
{
    private readonly World _world;
    private readonly FightsFeature _fights;
    private readonly ScriptedDealer _dealer;
    private readonly ScriptedWits _wits;
    private readonly HashSet<int> _scripted = [];

    public FightSteering(World world)
    {
        (_world, _fights) = (world, world.Get<FightsFeature>());
        _fights.Dealer = _dealer = new ScriptedDealer(world, IsSteered);
        world.Get<SimulatedFightersFeature>().Wits = _wits =
            new ScriptedWits(world.Random, isSteered: fighter => IsSteered(_fights.SeatOf(fighter.PlayerId)!.Fight));
        world.Happenings.On<FightCreated>(created => created.Fight.Bout = new Bout(FirstPicker ?? created.Fight.Bout.FirstPicker));
    }

    /// <summary>The side that picks first in coming fights. A player who meets a simulated one is side 0.</summary>
    public int? FirstPicker { get; set; }

    public Fight Fight => _fights.Running.Last(IsSteered);

    /// <summary>None when no fight is running. Wait for one with, say, <c>Phase is ChoiceAttempt</c>.</summary>
    public Phase? Phase => _world.Turns.Run(() => _fights.Running.LastOrDefault(IsSteered)?.Phase);

    public int RightButton => Now<ChoiceAttempt>().Correct;

    /// <summary>The last one, whereas a simulated player who plays <see cref="Play.Wrong"/> takes the first.</summary>
    public int WrongButton => Now<ChoiceAttempt>().Available.Last(button => button != RightButton);

    public int RightNumber => Now<NumberStep>().Question.Answer;

    public MapPoint RightPlace => Now<MapStep>().Question.Place;

    private QuestionBank Bank => _world.Get<QuestionsFeature>().Bank;

    public string RightText(string language = "en") => Now<ChoiceAttempt>().Question.Answers[language][0];

    /// <summary>
    /// Queues the next questions. A number or map question opens a round, or breaks a tie. Each is one of the round's
    /// category where the bank has one of that sort, so that the question and its category agree.
    /// </summary>
    public void AskNext(params Ask[] sorts) => _world.Turns.Run(() =>
    {
        foreach (var sort in sorts)
        {
            _dealer.Script.Enqueue(new(sort is Ask.Text or Ask.Picture or Ask.Sound, category =>
            {
                var unasked = Enum.GetValues<QuestionKind>().SelectMany(Bank.OfKind)
                    .Where(question => SortOf(question) == sort && !_scripted.Contains(question.Id)).ToList();
                return Scripted(unasked.FirstOrDefault(question => question.Category == category) ?? unasked[0]);
            }));
        }
    });

    /// <summary>Queues the first question of the bank that matches, as in <c>question => question.Id == 3101</c>.</summary>
    public void AskNext(Func<Question, bool> match) => _world.Turns.Run(() =>
    {
        var question = Scripted(Enum.GetValues<QuestionKind>().SelectMany(Bank.OfKind).First(match));
        _dealer.Script.Enqueue(new(question is ChoiceQuestion, _ => question));
    });


    /// <summary>The simulated players' next answers, after 4 seconds each. The last holds for all that follow.</summary>
    public void SimulatedPlay(params Play[] plays) => _world.Turns.Run(() =>
    {
        _wits.Script.Clear();
        Array.ForEach(plays, _wits.Script.Enqueue);
        _wits.Otherwise = plays[^1];
    });

    /// <summary>What simulated players say to a rematch, 4 seconds after the result. With none, they never answer.</summary>
    public void SimulatedRematch(bool? accept) =>
        _wits.RematchChoice = () => accept is { } answer ? new Move<bool>(answer, 4) : null;

    /// <summary>What simulated players say in coming ready checks, within 4 seconds: yes by default, or with none nothing.</summary>
    public void SimulatedReady(bool? confirm) => _wits.IsReady = confirm;

    /// <summary>At every chance, or never.</summary>
    public void SimulatedTaunts(bool always) => _wits.Taunts = always;

    /// <summary>Sets the health of the player's team, of the other or of both, and tells the clients.</summary>
    public void SetHealth(string playerId, int? own = null, int? opponents = null) => _world.Turns.Run(() =>
    {
        var (fight, viewer) = _fights.SeatOf(playerId) ?? throw new InvalidOperationException("The player is in no fight.");
        fight.Teams[viewer.Side].Health = own ?? fight.Teams[viewer.Side].Health;
        fight.Teams[viewer.OtherSide].Health = opponents ?? fight.Teams[viewer.OtherSide].Health;
        fight.TellHealth();
    });

    private static Ask SortOf(Question question) => question switch
    {
        ChoiceQuestion { Clip: not null } => Ask.Sound,
        ChoiceQuestion { Picture: not null } => Ask.Picture,
        ChoiceQuestion => Ask.Text,
        NumberQuestion => Ask.Number,
        _ => Ask.Map,
    };

    private bool IsSteered(Fight fight) => !_world.Get<ShowFightsFeature>().IsUnseen(fight);

    private Question Scripted(Question question)
    {
        _scripted.Add(question.Id);
        return question;
    }

    private T Now<T>() where T : Phase => Assert.IsType<T>(Phase);
}
