namespace Tarvimex.LocalServer.Achievements;

/// <summary>In the order of achievements.json. What each one counts is told in content/tables/README.md.</summary>
public enum Achievement
{
    Student,
    Professional,
    Alchemist,
    Friend,
    Nerd,
    Legacy,
    Shopaholic,
    Fashionist,
    Geek,
    Pretender,
    Unstoppable,
    Alpha,
    Regicide,
    Sniper,
    Untouchable,
    Expert,
    Reliable,
}
