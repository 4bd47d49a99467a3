using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Search;

/// <summary>A demo has no home to go to, so its fight scene searches for the next duel itself.</summary>
public sealed class DemoFightController : Node
{
    private readonly SearchingCloud _searchCloud = new(cancellable: false);

    // Where the opponent will stand, off the strip of the last fight's cups.
    private const float UsualX = -300;
    private const float UsualY = -240;
    private const float StripGap = 12;

    public DemoFightController() => Add(_searchCloud);

    public void StartSearch() => FightServerConnectionController.Instance.RematchResponse(false, (_, error) =>
    {
        if (error is not null)
            Log.Info($"RematchResponse failed!: {error}");
        ConnectionController.Instance.StartOpponentSearch((int)MatchType.Duel, SearchAnsweredHandler);
    });

    /// <summary>At once, since the opponent steps in where it stood.</summary>
    public void StopSearch() => _searchCloud.Active = false;

    // Beside the strip where the canvas is wide enough for both, and above it where it is not.
    protected override void Arrange()
    {
        var edge = Stage.Current.CanvasSize.X / 2;
        var half = _searchCloud.Size / 2;
        var beside = OpponentsInfo.HalfWidth + StripGap + half.X - edge;
        Position = beside + half.X <= -Theme.EdgeMargin
            ? new Vector2(Math.Max(UsualX, beside), UsualY)
            : new Vector2(UsualX, Math.Max(UsualY, OpponentsInfo.RestingTop + StripGap + half.Y));
    }

    private void SearchAnsweredHandler(JsonArray? answer, JSTP.Error? error)
    {
        if (error is not null)
        {
            Log.Info($"StartOpponentSearch error: {error}");
            return;
        }

        if (IsDestroyed)
            return;

        GameController.Instance.SearchComponent.SilentCounter = 0;
        _searchCloud.SetSearchingText("searchingDuelGame");
        _searchCloud.PopIn();
    }
}
