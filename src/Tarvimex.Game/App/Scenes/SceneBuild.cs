using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.App.Scenes;

/// <summary>
/// What a new scene builds once it is shown, in pieces that run under the curtain before it lifts, so that no frame has
/// to build all of a crowded scene: as the frame budget's work that the drawing waits for, one piece a frame from the
/// frame after the scene's first, since a piece's cost shows only once it is built. Where the scene is in view already,
/// the pieces run at once, as a plain call would.
/// </summary>
public sealed class SceneBuild
{
    private readonly Queue<IEnumerator<Action>> _pending = new();
    private bool _isInPiece;
    private bool _isFinishing;
    private long _queuedIn = -1;

    public static SceneBuild Instance => Application.Current.State<SceneBuild>();

    public bool IsPending => _pending.Count > 0;

    /// <summary>Runs the pieces in order, each when its turn comes; a piece may rely on what the earlier ones built.</summary>
    /// <remarks>Asked for by a piece, they run at once, since that piece may go on to use them.</remarks>
    public void Run(IEnumerable<Action> pieces)
    {
        if (_isInPiece)
        {
            foreach (var piece in pieces)
                piece();
            return;
        }

        _pending.Enqueue(pieces.GetEnumerator());
        if (!LevelChanger.Instance.HidesFrames)
        {
            Finish();
            return;
        }

        if (_queuedIn >= 0)
            return;

        // The frame that loaded the scene has built its layers, and gets a piece only if it has time left.
        var application = Application.Current;
        _queuedIn = application.Frame;
        application.State<FrameBudget>().RunBeforeDrawing(Advance, () => application.Frame > _queuedIn);
    }

    /// <summary>Everything that is still to build, now: for whoever needs the scene whole.</summary>
    /// <remarks>Asked for by a piece, the rest follows that piece.</remarks>
    public void Finish()
    {
        _isFinishing = true;
        if (_isInPiece)
            return;

        while (RunNext())
        {
        }

        _isFinishing = false;
    }

    /// <summary>Drops what is still to build, for a scene that goes before it is whole.</summary>
    internal void Abandon()
    {
        while (_pending.TryDequeue(out var pieces))
            pieces.Dispose();
    }

    // A piece of the budget's work: the next piece of the scene, or the rest of it if someone asked for it whole meanwhile.
    private WorkLeft Advance()
    {
        RunNext();
        if (_isFinishing)
            Finish();
        if (IsPending)
            return WorkLeft.NextFrame;

        _queuedIn = -1;
        return WorkLeft.None;
    }

    // A piece that fails is reported, as a failing hook would be, and the rest of the scene is built all the same; but not on
    // art that is being installed again, for which the scene waits.
    private bool RunNext()
    {
        while (_pending.TryPeek(out var pieces))
        {
            if (AssetsLoader.Instance.DamageFound && SceneLoader.NeedsArt(SceneLoader.CurrentScene))
            {
                // A scene that is being loaded is seen to wait once its layers are built; any other, once whoever asked for
                // these pieces is done with it.
                Abandon();
                if (!Stage.Current.IsLoadingScene)
                    Application.Current.MainThread.Post(SceneLoader.WaitForArt);
                return false;
            }

            Action? piece = null;
            try
            {
                if (pieces.MoveNext())
                    piece = pieces.Current;
            }
            catch (ArtUnderRepairException e)
            {
                Log.Info($"A scene waits for the art: {e.Message}");
                continue;
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }

            if (piece is null)
            {
                _pending.Dequeue().Dispose();
                continue;
            }

            _isInPiece = true;
            try
            {
                piece();
            }
            catch (ArtUnderRepairException e)
            {
                Log.Info($"A scene waits for the art: {e.Message}");
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                _isInPiece = false;
            }

            return true;
        }

        return false;
    }
}
