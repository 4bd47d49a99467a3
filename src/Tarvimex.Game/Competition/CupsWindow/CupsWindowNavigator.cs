namespace Tarvimex.Game.Competition.CupsWindow;

public enum CupsWindowButtons
{
    Clans,
    Top,
    Friends,
    Watch,
}

/// <summary>Presses the cups window's buttons for the player. Only its tabs are registered.</summary>
public sealed class CupsWindowNavigator(WindowHeader tabs) : Behaviour
{
    public Button? GetButton(CupsWindowButtons key) => tabs.Tabs.ElementAtOrDefault((int)key);

    /// <summary>The press comes a frame later, and takes the place of one that is still waiting.</summary>
    public void PressButton(CupsWindowButtons key)
    {
        StopAllRoutines();
        After(Wait.NextFrame, () => GetButton(key)?.Click());
    }
}
