namespace Tarvimex.LocalServer.Clans;

/// <summary>The "logType" of a line in the clan's chat.</summary>
public enum ClanLogType
{
    Join = 1,
    Leave,
    Promote,
    Demote,
    Kick,
    Edit,
    JoinAccepted,
    JoinDeclined,
}

/// <summary>Something that the clan's members are told. Announced after the change, so one who left is no member by then.</summary>
/// <param name="Target">None for joining, leaving and editing.</param>
public sealed record ClanLogged(Clan Clan, ClanLogType LogType, Player Actor, Player? Target = null)
{
    /// <summary>The text key of the edited setting.</summary>
    public string? Field { get; init; }

    /// <summary>After a promotion or a demotion.</summary>
    public ClanRole? NewRole { get; init; }

    public string[] Names => Target is null ? [Actor.Name] : [Actor.Name, Target.Name];
}

/// <summary>The player has entered or left a clan or has another role in it. Announced before the log's line.</summary>
public sealed record ClanMembershipChanged(Player Player);

/// <summary>The last member has left.</summary>
public sealed record ClanDisbanded(string ClanId);

public sealed record JoinRequested(JoinRequest Request);

/// <summary>It was answered, or its author has entered a clan in another way.</summary>
public sealed record JoinRequestClosed(JoinRequest Request);

public sealed record InvitedToClan(ClanInvitation Invitation);
