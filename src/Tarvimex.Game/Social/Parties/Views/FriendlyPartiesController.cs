using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Parties;

/// <summary>The parties that are open to a friendly fight, asked for again and again while the list is shown.</summary>
public sealed class FriendlyPartiesController : Node
{
    private const float PollSeconds = 3;
    private const float Gap = 12;

    private readonly Label _placeholder = Ui.Hint("noFriendlyParties").Hidden();
    private readonly ScrollView _scroll = Ui.Scroll();

    public FriendlyPartiesController() => this.Containing(_placeholder, _scroll);

    protected override void OnShown() => StartRoutine(Poll());

    private IEnumerator<Wait> Poll()
    {
        while (true)
        {
            ConnectionController.Instance.GetFriendlyParties(Reply.To("GetFriendlyParties", answer =>
            {
                if (!IsDestroyed)
                    SetParties(answer.Records(UsualPartyData.ParsePartyData));
            }));
            yield return Wait.Seconds(PollSeconds);
        }
    }

    // A member's open popup lies among the rows, and stays on top of the new ones.
    private void SetParties(UsualPartyData[] parties)
    {
        const float Step = PartyListItem.RowHeight + Gap;
        foreach (var row in _scroll.Content.Children.OfType<PartyListItem>().ToList())
            row.Destroy();
        foreach (var member in parties.SelectMany(party => party.Members))
            member.VariantsBoxButtons = [VariantsBoxButton.Profile(member.Id, inTop: false)];

        _placeholder.Active = parties.Length == 0;
        _scroll.Content.Height = parties.Length * Step;
        foreach (var (i, party) in parties.Index())
            _scroll.Content.Add(new PartyListItem(party).AlongTop(PartyListItem.RowHeight, below: Step * i)).SiblingIndex = i;
    }
}
