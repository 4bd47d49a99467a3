using Tarvimex.Game.App;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Fight.Daily;

// The answers file is forgotten only once the server has taken its answers, or has said why it never will. A store that
// would not keep them may keep them later, so they are delivered again, each time after a longer pause.
public sealed partial class DailyFightComponent
{
    /// <summary>The server's word for a call whose turn its store would not keep. Every other refusal stands.</summary>
    private const string NotSaved = "serverCouldNotSave";

    private const double FirstRedelivery = 5;
    private const double LongestRedelivery = 160;

    private double _redelivery = FirstRedelivery;
    private Routine? _redeliveryTimer;

    /// <summary>Some answers of the file have met the store's refusal, and none has taken them since.</summary>
    private bool _undelivered;

    private bool IsPlaying => _fightQuestionDatas.Length > 0;

    /// <summary>Runs <paramref name="then"/> once the server holds every answer of the file; else <paramref name="refused"/>.</summary>
    /// <remarks>A round begun before that would ask again the questions whose answers wait, and overwrite the file.</remarks>
    public void DeliverSavedAnswers(Action then, Action refused)
    {
        if (!_undelivered)
        {
            then();
            return;
        }

        var (dailyId, answers) = Saved();
        var delivering = Delivering("DailyProgress");
        Server.DailyProgress(dailyId, Installation.ClientId, answers, (result, error) =>
        {
            // Without a connection too, whose loss the player hears of by itself.
            delivering(result, error);
            if (_undelivered)
                refused();
            else
                then();
        });
    }

    private static (string DailyId, JsonArray? Answers) Saved()
    {
        var (dailyId, questions) = FightAnswersSerializer.DeserializeAnswers();
        return (dailyId ?? "", questions is null ? null : QuestionAnswers.ToJson(questions));
    }

    /// <param name="answered">Runs on any answer: the answers were taken, refused for good, or wait for another try.</param>
    private JSTP.Constants.Callback Delivering(string call, Action? answered = null) => (result, error) =>
    {
        Reply.To(call)(result, error);

        // Without a connection the file waits for the next sign-in, which delivers it first thing.
        if (error == JSTP.Error.NoConnection)
            return;

        if (error?.Key == NotSaved)
            DeliverLater();
        else
            Delivered();
        answered?.Invoke();
    };

    private void Delivered()
    {
        FightAnswersSerializer.DeleteSerializedData();
        (_undelivered, _redelivery) = (false, FirstRedelivery);
        _redeliveryTimer?.Stop();
        _redeliveryTimer = null;
    }

    // One timer at a time, however many calls were refused.
    private void DeliverLater()
    {
        _undelivered = true;
        if (_redeliveryTimer is not null)
            return;

        _redeliveryTimer = Stage.Current.Root.After(_redelivery, Redeliver);
        _redelivery = Math.Min(_redelivery * 2, LongestRedelivery);
    }

    private void Redeliver()
    {
        _redeliveryTimer = null;
        if (!_undelivered || !Server.Connected)
            return;

        // The file belongs to the round that is being played; that round's own calls carry the rest.
        if (IsPlaying)
        {
            DeliverLater();
            return;
        }

        // Quietly: the player was told when the answers were refused, and is busy with something else by now.
        var (dailyId, answers) = Saved();
        Server.DailyProgress(dailyId, Installation.ClientId, answers, Delivering("DailyProgress"), quiet: true);
    }
}
