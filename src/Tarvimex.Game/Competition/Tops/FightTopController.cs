/*
 * Keeps one label for each player's id and reuses it from one top to the next, so that a change of
 * place can be seen as a movement. UpdateTop fades out those who have left, then rewrites and
 * moves the others. Places count from 0 in the code and from 1 in the text, and a lower row has a
 * smaller Y.
 */
namespace Tarvimex.Game.Competition.Tops;

public sealed record FightTopItemData(string PlayerId, string PlayerName, int Score);

/// <summary>A short top whose rows trade places before the player's eyes. It hangs from its top edge.</summary>
public sealed class FightTopController : Node
{
    public const float RowHeight = 56;

    private const float Speed = 2;
    private const float Pulse = 0.15f;

    private readonly Dictionary<string, Label> _rows = [];
    private readonly IReadOnlyList<FightTopItemData>? _testTop;

    /// <param name="testTop">What <see cref="Test"/> changes it to.</param>
    public FightTopController(IReadOnlyList<FightTopItemData> top, IReadOnlyList<FightTopItemData>? testTop = null)
    {
        _testTop = testTop;
        Size = new Vector2(600, RowHeight * top.Count);
        foreach (var (place, item) in top.Index())
            AddRow(item.PlayerId, place).Text = LineOf(item, place);
    }

    public void Test() => UpdateTop(_testTop ?? []);

    /// <summary>A list of another size is ignored.</summary>
    public void UpdateTop(IReadOnlyList<FightTopItemData> top)
    {
        if (top.Count != _rows.Count)
            return;

        // The ids are copied into a list first, because FadeOut removes entries from the
        // dictionary that the query reads.
        foreach (var playerId in _rows.Keys.Except(top.Select(item => item.PlayerId)).ToList())
            FadeOut(playerId);
        foreach (var (place, item) in top.Index())
        {
            // A newcomer starts just under the last row, in a top of three at 168 below the edge,
            // and slides up from there.
            var row = _rows.GetValueOrDefault(item.PlayerId) ?? AddRow(item.PlayerId, place: top.Count);
            row.Text = LineOf(item, place);
            Move(row, -place * RowHeight);
        }
    }

    private static string LineOf(FightTopItemData item, int place) => $"{place + 1}. {item.PlayerName} - {item.Score}";

    private static void Move(Label row, float toY)
    {
        var fromY = row.Y;
        row.StopAllRoutines();
        // A stopped tween may have left the row enlarged. A full one swells to 1.15 halfway and
        // ends at 1.
        row.Scale = Vector2.One;
        if (fromY != toY)
            row.Tween(Speed, t => (row.Y, row.Scale) = (float.Lerp(fromY, toY, t), new Vector2(1 + (Pulse * MathF.Sin(t * MathF.PI)))));
    }

    private Label AddRow(string playerId, int place) =>
        _rows[playerId] = Add(Ui.Label().Outlined().Aligned(Anchor.Left).Cut().AlongTop(RowHeight, below: place * RowHeight));

    private void FadeOut(string playerId)
    {
        // The entry goes at once, so the count of rows stays right, while the label lives until
        // its fade ends.
        _rows.Remove(playerId, out var row);
        row!.Tween(Speed, t => row.Opacity = 1 - t, row.Destroy);
    }
}
