namespace Tarvimex.Game.App.Scenes;

/// <summary>
/// What a new scene builds once it is shown, in pieces that the curtain runs one a frame before it lifts, so that no
/// frame has to build all of a crowded scene. Where nobody would see those frames, or the scene is in view already, the
/// pieces run at once, as a plain call would.
/// </summary>
public sealed class SceneBuild
{
    private readonly Queue<IEnumerator<Action>> _pending = new();
    private bool _isInPiece;
    private bool _isFinishing;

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
            Finish();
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

    /// <summary>Runs the next piece: one a step, which keeps every step short whatever the clock's pace.</summary>
    internal void Advance()
    {
        RunNext();
        if (_isFinishing)
            Finish();
    }

    // A piece that fails is reported, as a failing hook would be, and the rest of the scene is built all the same.
    private bool RunNext()
    {
        while (_pending.TryPeek(out var pieces))
        {
            Action? piece = null;
            try
            {
                if (pieces.MoveNext())
                    piece = pieces.Current;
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
