using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

/// <summary>
/// Tells the player why a check before a team fight fell through. The server names everyone who was not ready, one at a
/// time in the same moment, so the word waits for all of them: the player himself matters most, then his party, which
/// searched with him and whose absence ends his search too; anyone else's leaves him searching. The panel shows who was
/// not ready for a moment and goes, and the word comes once it has gone: a dialog where the search has ended, and a toast
/// where it goes on.
/// </summary>
/// <param name="removePanel">Takes the check's panel away once it has shown who was not ready.</param>
public sealed class NotReadyNotice(Action removePanel)
{
    // Long enough to read a sentence, where a toast of a word or two goes sooner.
    private const float HangSeconds = 4;

    private readonly List<string> _absent = [];
    private ReadyParties? _parties;

    // Those who searched with the player as the check began: one who leaves the party ends the check by leaving.
    private IReadOnlyCollection<string> _searchedWith = [];

    /// <summary>A new check forgets who was missing from the one before.</summary>
    public void Begin(ReadyParties parties)
    {
        _parties = parties;
        _absent.Clear();
        _searchedWith = [.. GameController.Instance.PartyComponent.GetPartyMembers().Select(member => member.Id)];
    }

    /// <summary>Forgets the check: a rematch's, or one whose server has gone, is told of in the fight's own way.</summary>
    public void End() => _parties = null;

    public void Missing(string playerId)
    {
        if (_parties is null || _absent.Contains(playerId))
            return;

        _absent.Add(playerId);
        if (_absent.Count == 1)
            UICanvas.Find()?.StartRoutine(Tell(_parties));
    }

    /// <summary>What the player reads when these players were not ready, and whether his search has ended; none when none of them was in his check.</summary>
    private static (string Text, bool Ended)? Word(
        ReadyParties parties, IReadOnlyCollection<string> absent, string myId, IReadOnlyCollection<string> searchedWith)
    {
        if (absent.Contains(myId))
            return (Texts.Get("notReadyYourself"), true);
        var mates = parties.Team1.Members.Where(member => absent.Contains(member.Id) && searchedWith.Contains(member.Id)).ToList();
        if (mates.Count > 0)
            return (Texts.Format("notReadyTeammate", string.Join(", ", mates.Select(member => member.Name))), true);
        var others = parties.Team1.Members.Concat(parties.Team2.Members).Any(member => absent.Contains(member.Id));
        return others ? (Texts.Get("notReadyOthers"), false) : null;
    }

    // A check that begins meanwhile, as the search goes on, brings a panel of its own, and the word is out of date.
    private IEnumerator<Wait> Tell(ReadyParties parties)
    {
        yield return Wait.NextFrame;
        var word = Word(parties, _absent, GameController.Instance.MyPlayerContext.PlayerId, _searchedWith);
        removePanel();
        yield return Wait.Until(() => _parties != parties || Stage.Current.Find<ReadyPanel>() is null);
        if (_parties != parties)
            yield break;

        _parties = null;
        if (word is { Ended: true })
            DialogBox.Create(Texts.Get("searchEnded"), word.Value.Text);
        else if (word is not null)
            QuickNotificationManager.CreateQuickNotification(word.Value.Text, OurColors.QuickNotificationNegative, HangSeconds);
    }
}
