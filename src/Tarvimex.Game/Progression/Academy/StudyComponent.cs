using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>The academy's scrolls. Only the server makes a slot ready again; a countdown reaching zero does not.</summary>
public sealed class StudyComponent
{
    public StudyComponent() => ConnectionController.Instance.OnEndStudyEvent += OnEndStudyHandler;

    /// <summary>A slot's cooldown is over and its next scroll has come.</summary>
    public event Action? StudyEndedEvent;

    /// <summary><see cref="studiesNotificationNumber"/> has been counted anew.</summary>
    public event Action? StudiesRecounted;

    public StudyInfo studyInfo { get; private set; } = new(0);

    /// <summary>How many scrolls are ready, for the academy's badge.</summary>
    public int studiesNotificationNumber { get; private set; }

    public void ParseStudyInfo(JsonArray scrolls)
    {
        studyInfo = new StudyInfo(scrolls.Count);
        for (var slot = 0; slot < scrolls.Count; slot++)
            ParseOnePieceOfInfo(scrolls[slot].RequiredObject(), slot, recount: false);

        Recount();
    }

    public void ParseOnePieceOfInfo(JsonObject scroll, int slot, bool recount)
    {
        studyInfo.ParseScroll(scroll, slot);
        if (recount)
            Recount();
    }

    public int CountNotificationsNumber() => Enumerable.Range(0, studyInfo.length).Count(studyInfo.IsReady);

    private void Recount()
    {
        studiesNotificationNumber = CountNotificationsNumber();
        StudiesRecounted?.Invoke();
    }

    private void OnEndStudyHandler(JsonArray args)
    {
        Log.Info($"OnEndStudyHandler: {PayloadSummary.Of(args)}");
        var slot = args.At(0).Int();

        // A cooldown can end between signing in and the first context, which then brings the scroll itself.
        if (slot >= studyInfo.length)
            return;

        ParseOnePieceOfInfo(args.At(1).RequiredObject(), slot, recount: true);
        StudyEndedEvent?.Invoke();
    }
}
