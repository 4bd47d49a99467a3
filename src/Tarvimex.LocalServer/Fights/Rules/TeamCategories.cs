namespace Tarvimex.LocalServer.Fights.Rules;

/// <summary>The "categories" record of a team.</summary>
public sealed record TeamCategories(string[] Strong, string Weak)
{
    /// <summary>Those that most members share, the leader's where they are as common.</summary>
    public static TeamCategories Of(IEnumerable<string> strong, IEnumerable<string> weak)
    {
        string[] shared = [.. strong.CommonestFirst().Take(2)];
        return new TeamCategories(shared, weak.CommonestFirst().Concat(Characters.Categories).Except(shared).First());
    }

    /// <summary>How hard this team is hit by one who picked the category: beating it on its own ground pays best.</summary>
    public Attack AttackIn(string category) =>
        Strong.Contains(category) ? Attack.Strong : category == Weak ? Attack.Weak : Attack.Medium;
}
