using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Tells the server that a part has been shown. If that fails, the part stays pending.</summary>
public static class TutorialReport
{
    public static void TutorialCompleted(TutorialParts part, Action? accepted = null) =>
        ConnectionController.Instance.TutorialCompleted(part.Index(), (args, error) =>
        {
            if (error is not null)
            {
                Log.Info($"TutorialCompleted error: {error}");
                return;
            }

            Log.Info($"TutorialCompleted args: {JSTP.PayloadSummary.Of(args)}");
            GameController.Instance.MyPlayerContext.ParseTutorial(args.At(0).RequiredObject()["tutorial"].RequiredArray());
            accepted?.Invoke();
        });
}
