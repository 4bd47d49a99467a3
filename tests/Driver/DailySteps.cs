using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Daily;

namespace Tarvimex.Tests.Driver;

/// <summary>The steps of the daily tournament, by taps. Questions are numbered from 1 through all rounds.</summary>
public static class DailySteps
{
    extension(JourneyClient game)
    {
        public DailyQuestion DailyQuestion(int number) => game.Journey.Server.Do(world =>
            world.Get<TournamentsFeature>().Today.Rounds.SelectMany(round => round).ElementAt(number - 1));

        /// <summary>From the main scene.</summary>
        public void OpenTournament()
        {
            game.TapNamed("mainDaily");
            game.WaitFor<DailyPageView>();
        }

        /// <summary>From the tournament's page to the fight scene.</summary>
        public void BeginDailyRound()
        {
            game.TapNamed("dailyBegin");
            game.WaitForScene(KVScene.Fight);
        }

        /// <summary>From the main scene, through the first question of a round to the second.</summary>
        public void BeginDailyRoundAndAnswerTheFirst()
        {
            game.OpenTournament();
            game.BeginDailyRound();
            game.AnswerDailyChoice(1);
            game.WaitForDailyQuestion(2);
        }

        public void WaitForDailyQuestion(int number, double seconds = 10)
        {
            game.WaitFor($"{game.Localized("round")}: {number} / {Tournament.QuestionCount}", seconds);
            game.Wait(0.8);
        }

        /// <param name="misses">How many wrong buttons come before the right one; after three there is no further attempt.</param>
        public void AnswerDailyChoice(int number, int misses = 0)
        {
            game.WaitForDailyQuestion(number);
            var right = game.DailyQuestion(number).Correct;
            for (var attempt = 0; attempt <= Math.Min(misses, 2); attempt++)
                game.TapNamed($"answer{(attempt == misses ? right : (right + attempt + 1) % 4)}");
        }

        /// <param name="miss">Added to the right number.</param>
        public void AnswerDailyNumber(int number, int miss = 0, bool confirm = true)
        {
            game.WaitForDailyQuestion(number);
            game.WaitFor<Numbers>();
            foreach (var digit in $"{game.DailyQuestion(number).Correct + miss}")
                game.TapNamed($"digit{digit}");
            if (confirm)
                game.TapNamed("confirm");
        }
    }
}
