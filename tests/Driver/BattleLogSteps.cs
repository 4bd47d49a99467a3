using Tarvimex.Game.Competition.BattleLog;

namespace Tarvimex.Tests.Driver;

internal static class BattleLogSteps
{
    extension(JourneyClient game)
    {
        public List<BattleLogFight> LoggedFights => [.. game.App.Stage.Root.SelfAndDescendants().OfType<BattleLogFight>()];

        /// <summary>From the main scene, until the newest fight lies open.</summary>
        public IReadOnlyList<BattleLogQuestion> OpenLog()
        {
            game.TapKey("mainBattles");
            game.WaitFor<BattleLogQuestion>();
            game.Wait(0.5);
            return game.LoggedFights[0].Questions;
        }

        /// <summary>Opens the question, or closes it if it is open.</summary>
        public void Toggle(BattleLogQuestion question)
        {
            game.Tap(question.Content.Header);
            game.Wait(0.6);
        }
    }

    extension(Node node)
    {
        public IEnumerable<Node> AllNamed(string name) =>
            node.SelfAndDescendants().Where(other => other.IsShown && other.Name == name);

        public string[] Words =>
            [.. node.SelfAndDescendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)];

        /// <summary>The options of a choice question that bear that mark, once for each.</summary>
        public int[] Marked(string mark) => [.. node.AllNamed(mark).Select(found => found.Parent!.Name[^1] - '0')];
    }
}
