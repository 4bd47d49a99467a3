/*
 * Maps the name of a window to the method that builds it, so that a window can be asked for by
 * name alone. The table is filled when the object is created, but it holds only delegates: no
 * window is built until a caller takes one from the indexer and invokes it. The indexer can also
 * add or replace entries afterwards.
 */
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Competition.CupsWindow;
using Tarvimex.Game.Menu.RateUs;
using Tarvimex.Game.Menu.Settings;
using Tarvimex.Game.Progression.Academy;
using Tarvimex.Game.Progression.Awards;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Menu.Windows;

/// <summary>The method that builds each window of the main scene. Its controller is attached to the node that it returns.</summary>
public sealed class WindowTemplates
{
    /// <summary>
    /// Most keys are the window's own TemplateName; the three literal ones have to be kept in step
    /// with their callers by hand. A key repeated in this initialiser would silently replace the
    /// earlier entry, not throw.
    /// </summary>
    private readonly Dictionary<string, Func<Node>> _builders = new()
    {
        [Progression.Books.BookController.TemplateName] = Progression.Books.BookController.Build,
        ["Achievements Window"] = AchievementsWindowController.Build,
        [BattlesLogController.TemplateName] = BattlesLogController.Build,
        [Tutorials.TutorialWindow.TemplateName] = Tutorials.TutorialWindow.Build,
        [BonusWindow.TemplateName] = BonusWindow.Build,
        [SettingsInputHandler.TemplateName] = SettingsInputHandler.Build,
        [RateUsWindowController.TemplateName] = RateUsWindowController.Build,
        [RateProblemWindowController.TemplateName] = RateProblemWindowController.Build,
        ["Study Window"] = StudyWindowController.Build,
        [Player.Accounts.AccountsMergeView.TemplateName] = Player.Accounts.AccountsMergeView.Build,
        ["Clan Emblem Window"] = ClanEmblemWindowController.Build,
        [Social.Chat.BlacklistWindowController.TemplateName] = Social.Chat.BlacklistWindowController.Build,
        [Social.Clans.Windows.ClanInfoWindow.TemplateName] = Social.Clans.Windows.ClanInfoWindow.Build,
        [Social.Parties.PartyCreationWindow.TemplateName] = Social.Parties.PartyCreationWindow.Build,
        [Play.PlayMatchWindowController.TemplateName] = Play.PlayMatchWindowController.Build,
        [Social.Profiles.PlayerInfoController.TemplateName] = Social.Profiles.PlayerInfoController.Build,
        [CupsWindowController.TemplateName] = CupsWindowController.Build,
    };

    /// <summary>
    /// Looked up through the current application on each read, not held in a static field.
    /// </summary>
    public static WindowTemplates Instance => Application.Current.State<WindowTemplates>();

    public Func<Node> this[string name]
    {
        // An unregistered name throws KeyNotFoundException; it does not return null.
        get => _builders[name];
        // Adds the name or replaces its builder, which affects only later lookups.
        set => _builders[name] = value;
    }
}
