using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Parties;

/// <summary>The player's own party, as the server last reported it. Without members there is no party.</summary>
public sealed class PartyComponent
{
    private List<PartyMemberData> _members = [];
    private string _name = "";

    public PartyComponent() => ConnectionController.Instance.OnUpdatePartyEvent += args => ParseParty(args.At(0).Object());

    /// <summary>Raised by every report, with true when the party has just ended.</summary>
    public event Action<bool>? PartyUpdated;

    public ChatComponent PartyChat { get; } = new(ChatComponent.Party, capacity: 100);

    public ClanData Clan { get; private set; } = new();

    /// <summary>The party goes into group fights as a tank.</summary>
    public bool InTank { get; private set; }

    private static string MyId => GameController.Instance.MyPlayerContext.PlayerId;

    private bool IsLeader => !PartyExists() || _members[0].Id == MyId;

    /// <summary>The leader comes first.</summary>
    public List<PartyMemberData> GetPartyMembers() => _members;

    public string GetPartyName() => _name;

    public bool PartyExists() => _members.Count > 0;

    public bool IsPartyMember(string playerId) => _members.Exists(member => member.Id == playerId);

    /// <summary>Guards what only the leader may do, and tells anyone else so. A player without a party leads themselves.</summary>
    public bool AmIPartyLeader()
    {
        if (!IsLeader)
            QuickNotificationManager.Negative("onlyPartyLeader");
        return IsLeader;
    }

    /// <summary>None ends the party; an object changes only what it has keys for.</summary>
    public void ParseParty(JsonObject? party)
    {
        var existed = PartyExists();
        if (party is null)
            _members = [];
        else
            Apply(party);

        PartyUpdated?.Invoke(existed && !PartyExists());
    }

    private void Apply(JsonObject party)
    {
        _name = party["name"].Text() ?? _name;
        if (party.Has("members"))
            SetMembers(party["members"].Records(PartyMemberData.ParsePartyMember));
        if (party.ContainsKey("clan"))
            Clan = ClanData.ParseClanData(party["clan"].Object());
        InTank = party["inTank"]?.Bool() ?? InTank;
    }

    private void SetMembers(PartyMemberData[] members)
    {
        _members = [.. members];
        foreach (var member in members)
            member.VariantsBoxButtons = [VariantsBoxButton.Profile(member.Id, inTop: false), .. ActionsOn(member.Id)];
    }

    private VariantsBoxButton[] ActionsOn(string memberId)
    {
        if (memberId == MyId)
            return [VariantsBoxButton.LeaveParty()];

        return IsLeader ? [VariantsBoxButton.MakePartyLeader(memberId), VariantsBoxButton.KickFromParty(memberId)] : [];
    }
}
