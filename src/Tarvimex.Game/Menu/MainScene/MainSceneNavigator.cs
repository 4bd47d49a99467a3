using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.MainScene;

public enum MainSceneButtons
{
    Academy,
}

/// <summary>Presses the main scene's buttons for the player, which leads back into the academy after one of its questions.</summary>
public sealed class MainSceneNavigator(MainSceneView view) : Behaviour
{
    public Button? GetButton(MainSceneButtons key) => key == MainSceneButtons.Academy ? view.Academy : null;

    public void PressButton(MainSceneButtons key) => GetButton(key)?.Click();

    protected override void OnStarted()
    {
        if (!GameController.Instance.WasInAcademy)
            return;

        GameController.Instance.WasInAcademy = false;
        PressButton(MainSceneButtons.Academy);
    }
}
