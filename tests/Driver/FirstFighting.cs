using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Tests.Driver;

/// <summary>The steps of the tutorial fight, by taps.</summary>
public static class FirstFighting
{
    private const double Patience = 20;

    extension(JourneyClient game)
    {
        /// <summary>From the end of registration to the main scene, without a mistake.</summary>
        /// <param name="shots">Saves a picture of every message.</param>
        public void PlayFirstFight(bool shots = false)
        {
            game.ReachFirstQuestion(shots);
            game.TapNamed("answer2");
            game.HearTutor("tutorialEnemyAnswer", shots);
            game.HearTutor("tutorialCorrectAnswer", shots);
            game.WinFirstNumber(shots);
            game.WaitForScene(KVScene.MainScene);
        }

        /// <summary>From the start of the fight until the first question can be answered.</summary>
        public void ReachFirstQuestion(bool shots = false)
        {
            game.HearTutor("tutorialFeaturedCategories", shots);
            game.HearTutor("tutorialAttacks", shots);
            game.WaitForTutor("tutorialChooseStrong", shots);
            game.TapKey("art");
            game.HearTutor("tutorialMindTimer", shots);
        }

        /// <summary>From the drawn first question to the tutor's last word.</summary>
        public void WinFirstNumber(bool shots = false)
        {
            game.HearTutor("tutorialNumbers", shots);
            game.TapNamed("digit9");
            game.TapNamed("digit0");
            game.TapNamed("confirm");
            game.HearTutor("tutorialFightEnd", shots);
        }

        /// <summary>Waits for the tutor's message and confirms it.</summary>
        public void HearTutor(string key, bool shots = false)
        {
            game.WaitForTutor(key, shots);
            game.TapKey("gotIt");
        }

        public void WaitForTutor(string key, bool shots = false)
        {
            if (shots)
                game.Hear(key);
            else
                game.WaitForKey(key, Patience);
        }
    }
}
