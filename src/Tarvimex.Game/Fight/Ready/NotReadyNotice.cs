using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

/// <summary>
/// Tells the player why a check before a team fight fell through. The server names everyone who was not ready, one at a
/// time in the same moment, so the word waits for all of them: the player himself matters most, then his party, which
/// searched with him and whose absence ends his search too. Anyone else's leaves him searching, as the cloud shows, with
/// no word. The panel shows who was not ready for a moment and goes, and the word comes once it has gone.
/// </summary>
/// <param name="removePanel">Takes the check's panel away once it has shown who was not ready.</param>
public sealed class NotReadyNotice(Action removePanel)
{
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

    /// <summary>What the player reads when these players were not ready, or none when his search goes on.</summary>
    private static string? Word(
        ReadyParties parties, IReadOnlyCollection<string> absent, string myId, IReadOnlyCollection<string> searchedWith)
    {
        if (absent.Contains(myId))
            return Texts.Get("notReadyYourself");
        var mates = parties.Team1.Members.Where(member => absent.Contains(member.Id) && searchedWith.Contains(member.Id)).ToList();
        return mates.Count > 0 ? Texts.Format("notReadyTeammate", string.Join(", ", mates.Select(member => member.Name))) : null;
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
        if (word is not null)
            DialogBox.Create(Texts.Get("searchEnded"), word);
    }
}
