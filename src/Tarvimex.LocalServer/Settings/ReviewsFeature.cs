using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.LocalServer.Settings;

/// <param name="Rating">0 when the player would not say.</param>
public sealed record Review(int Rating, string? Text);

/// <summary>Asks each account what it thinks of the game, from a player's fifth win until there is an answer.</summary>
public sealed class ReviewsFeature(World world, StatisticsFeature statistics) : Feature
{
    private const int WinsBeforeAsking = 5;
    private const int MostStars = 5;

    /// <summary>By account id.</summary>
    public Table<Review> Reviews { get; } = world.Store.Table<Review>("reviews");

    public override void Register(Router calls) => calls.Add("taV", "reviewShowed", call =>
        Keep(call.Player, new Review(call[0].Int(0, MostStars), TextOf(call[1]))));

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { showReview = IsDue(player) ? 1 : 0 });

    /// <summary>A review that shows nothing is no review.</summary>
    private static string? TextOf(Argument sent) => sent.IsPresent && sent.Text() is var text && Readable.ShowsAnything(text) ? text : null;

    private bool IsDue(Player player) => statistics.Of(player).Wins >= WinsBeforeAsking && Reviews.Find(player.AccountId) is null;

    private void Keep(Player player, Review review)
    {
        if (!IsDue(player))
            throw new Refusal("No review was asked for");

        Reviews.Add(player.AccountId, review);
    }
}
