/*
 * Sends the index of a finished tutorial part, or of the fight, to the server and takes the
 * player's progress from the reply. Local progress changes only in the reply handler, so an error
 * leaves it as it was.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Tells the server that a part has been shown. If that fails, the part stays pending.</summary>
public static class TutorialReport
{
    private const int FightIndex = 0;

    public static void TutorialCompleted(TutorialParts part, Action? accepted = null) => Report(part.Index(), accepted);

    public static void FightCompleted() => Report(FightIndex, accepted: null);

    private static void Report(int index, Action? accepted) =>
        ConnectionController.Instance.TutorialCompleted(index, (args, error) =>
        {
            if (error is not null)
            {
                Log.Info($"TutorialCompleted error: {error}");
                return;
            }

            Log.Info($"TutorialCompleted args: {JSTP.PayloadSummary.Of(args)}");
            // Progress is parsed before the callback runs, so accepted already sees the new state.
            GameController.Instance.MyPlayerContext.ParseTutorial(args.At(0).RequiredObject()["tutorial"].RequiredArray());
            accepted?.Invoke();
        });
}
