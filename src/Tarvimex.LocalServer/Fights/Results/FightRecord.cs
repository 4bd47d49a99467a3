using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Results;

/// <summary>Announced once for every bout, before its result is sent.</summary>
public sealed record FightEnded(Fight Fight, FightRecord Record);

/// <summary>One bout as it is kept. Cups and levels are those from before it.</summary>
/// <param name="Winner">An index into <paramref name="Sides"/>.</param>
public sealed record FightRecord(string Id, long EndedAt, bool IsRanked, int Winner, SideRecord[] Sides, QuestionRecord[] Questions)
{
    internal static FightRecord Of(Fight fight, int winner)
    {
        var earlierBouts = fight.Teams.Sum(team => team.Wins);
        var id = earlierBouts == 0 ? fight.Id : $"{fight.Id}-{earlierBouts + 1}";
        return new FightRecord(id, fight.World.Now, fight.IsRanked, winner, SidesOf(fight, winner), [.. fight.Bout.Questions]);
    }

    /// <param name="winner">None while the bout goes on, and then no cups have moved.</param>
    internal static SideRecord[] SidesOf(Fight fight, int? winner = null)
    {
        return [.. fight.Teams.Select(Side)];

        SideRecord Side(Team team) => new(
            team.Name,
            team.Cups,
            team.League,
            team.Leader.Flag,
            team.Clan,
            team.Health,
            team.Power.MaxHealth,
            [.. team.Members.Select(Member)]);

        MemberRecord Member(Fighter fighter) => new(
            fighter.PlayerId,
            fighter.Character,
            fighter.Level,
            fighter.Reborn,
            fight.IsRanked && winner is not null ? CupsDiff(fighter) : 0,
            GaveUp: fighter == fight.Bout.Quitter);

        int CupsDiff(Fighter fighter) =>
            Prizes.CupsDiff(fighter.Side == winner, fighter.Standing.Cups, fight.Teams[fighter.OtherSide].Cups);
    }
}

/// <param name="Health">What was left at the end.</param>
public sealed record SideRecord(
    string Name, int Cups, League League, string Flag, JsonObject? Clan, int Health, int MaxHealth, MemberRecord[] Players);

public sealed record MemberRecord(string PlayerId, int Character, int Level, bool Reborn, int CupsDiff, bool GaveUp);

/// <summary>A question as it was answered, in its last attempt. Its texts and right answer are in the bank.</summary>
/// <param name="Step">Of a number or map round, from 1.</param>
/// <param name="Winner">The side that won the round with it, or none.</param>
/// <param name="Answers">By player id, of those who answered: a button, a number, or kilometres from the place.</param>
/// <param name="Averages">By side, as they were judged: a number, or kilometres.</param>
/// <param name="Order">How the answers of a choice stood, as <see cref="ChoiceQuestion.DrawOrder"/> gave it.</param>
public sealed record QuestionRecord(
    int QuestionId,
    QuestionKind Kind,
    string Category,
    int Step,
    int? Winner,
    Dictionary<string, int> Answers,
    double[]? Averages,
    int[]? Order);
