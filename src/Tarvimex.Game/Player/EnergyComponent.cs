using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Player;

public delegate void EnergyArrivedDelegate();

/// <summary>The energy that fights are paid with, counted in games, as the server last reported it.</summary>
public sealed class EnergyComponent
{
    private const int Unlimited = -1;
    private const int UnlimitedShownAs = 100;
    private const double NoRecovery = -1;

    public EnergyComponent() => ConnectionController.Instance.OnEnergyInfoEvent += EnergyInfoHandler;

    /// <summary>The server pushed a new state. One that comes with a context or a purchase does not raise this.</summary>
    public event EnergyArrivedDelegate? EnergyArrivedEvent;

    public event Action? EnergyRefill;

    public EnergyType Type { get; set; }

    public int MaxGames { get; set; }

    public int GamesRemaining { get; set; }

    /// <summary>Milliseconds to recover one game; -1 when none is being recovered.</summary>
    public double FillOneTime { get; set; }

    /// <summary>When the next game comes, in the server's Unix milliseconds; -1 when none is being recovered.</summary>
    public double TimerEnd { get; set; }

    /// <summary>A refill was granted and the gauge has not shown it yet.</summary>
    public bool IsEnergyRefill { get; set; }

    public bool EnoughForFight => Type == EnergyType.INFINITE || GamesRemaining > 0;

    public void ParseEnergyInfo(JsonObject energyInfo)
    {
        Type = (EnergyType)energyInfo["type"].Int();
        MaxGames = ParseGames(energyInfo["maxGames"]);
        GamesRemaining = ParseGames(energyInfo["gamesRemaining"]);

        var recovering = energyInfo["recovering"].Object();
        FillOneTime = recovering?["fillOneTime"].Double() ?? NoRecovery;
        TimerEnd = recovering?["timerEnd"].Double() ?? NoRecovery;
    }

    /// <summary>A level-up fills the energy; the client shows that without waiting for the server.</summary>
    public void Refill()
    {
        Log.Info("Refill");
        GamesRemaining = MaxGames;
        FillOneTime = TimerEnd = NoRecovery;
        IsEnergyRefill = true;
        EnergyRefill?.Invoke();
    }

    public void RecoverOneBar(Action? notEnoughGemsAction, Action<JsonArray>? barRecoveredAction) =>
        ConnectionController.Instance.RecoverOneGame(OnRecovery(notEnoughGemsAction, barRecoveredAction));

    public void RecoverSeveralBars(int amount, Action? notEnoughGemsAction, Action<JsonArray>? barRecoveredAction) =>
        ConnectionController.Instance.RecoverSeveralGames(amount, OnRecovery(notEnoughGemsAction, barRecoveredAction));

    public void RecoverAll(Action? notEnoughGemsAction, Action<JsonArray>? recoveredAction) =>
        ConnectionController.Instance.RecoverAllGames(OnRecovery(notEnoughGemsAction, recoveredAction));

    private static int ParseGames(JsonNode? games) => games.Int() == Unlimited ? UnlimitedShownAs : games.Int();

    // The answer only settles the gems; the new energy comes as an event.
    private static Constants.Callback OnRecovery(Action? notEnoughGems, Action<JsonArray>? recovered) => (result, error) =>
    {
        if (error is null)
        {
            GameController.Instance.SetGems(result.At(0).RequiredObject()["gems"].Int());
            recovered?.Invoke(result.RequiredArray());
        }
        else if (error.Code == ServerErrorCodes.NOT_ENOUGH_GEMS)
        {
            notEnoughGems?.Invoke();
        }
    };

    private void EnergyInfoHandler(JsonArray args)
    {
        Log.Info("EnergyInfoHandler");
        ParseEnergyInfo(args.At(0).RequiredObject());
        EnergyArrivedEvent?.Invoke();
    }
}
