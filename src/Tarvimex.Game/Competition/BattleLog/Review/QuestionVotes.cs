/*
 * Shows a question's rating and sends the player's votes. A tap asks the server to set or cancel a
 * vote; the answer goes through Rated, which stores it in the QuestionLog and redraws, and for a
 * new vote goes on to Voted, which hands out gold and achievements. Nothing changes on screen
 * before the answer comes. As the vote is kept in the QuestionLog, it is still there when the row
 * is closed and opened again.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A question's rating between the two arrows that vote on it. A second tap on an arrow takes the vote back.</summary>
public sealed class QuestionVotes : Stack
{
    /// <summary>
    /// Caps the coins drawn, not the gold given.
    /// </summary>
    private const int MostCoins = 20;
    private const float Hop = 22;

    private readonly QuestionLog _questionLog;
    private readonly RoundButton _upvote = new RoundButton("voteArrow", Theme.Paper, 76).Named("upvote");
    private readonly RoundButton _downvote = new RoundButton("voteArrow", Theme.Paper, 76).Named("downvote");
    private readonly Label _rating = Ui.Label(size: Theme.HeadingFont).Sized(96, 60);

    public QuestionVotes(QuestionLog questionLog)
        : base(Axis.Vertical, spacing: 8)
    {
        _questionLog = questionLog;
        _downvote.Icon.Rotation = 180;
        this.Sized(96, 250).Containing(_upvote.OnClick(Upvote), _rating, _downvote.OnClick(Downvote));
        UpdateQuestionRating();
    }

    private static ConnectionController Server => ConnectionController.Instance;

    private static Color Unchosen => Color.Lerp(Theme.Lilac, Theme.Muted, 0.5f);

    private bool WasUpvoted => _questionLog.QuestionVote == 1;

    private bool WasDownvoted => _questionLog.QuestionVote == -1;

    private void Upvote()
    {
        Analytics.Report("Vote Question");
        // Chosen by the vote last confirmed by the server. With a downvote in place this sends a
        // plain upvote, with no cancel before it. Cancelling passes no follow-up, so it brings
        // neither coins nor rewards.
        if (WasUpvoted)
            Server.CancelUpvoteQuestion(_questionLog.QuestionId, Rated());
        else
            Server.UpvoteQuestion(_questionLog.QuestionId, Rated(answer => Voted(answer, _upvote, GoldDirection.Up)));
    }

    private void Downvote()
    {
        Analytics.Report("Vote Question");
        if (WasDownvoted)
            Server.CancelDownvoteQuestion(_questionLog.QuestionId, Rated());
        else
            Server.DownvoteQuestion(_questionLog.QuestionId, Rated(answer => Voted(answer, _downvote, GoldDirection.Down)));
    }

    /// <summary>
    /// Wraps the steps shared by all four requests. On an error it leaves the rating, the vote and
    /// the colours as they were.
    /// </summary>
    private JSTP.Constants.Callback Rated(Action<JsonObject>? then = null) => (result, error) =>
    {
        if (error is not null)
            return;

        var answer = result.At(0).RequiredObject();
        // Must come before the redraw, which reads the rating and the vote back from the
        // QuestionLog.
        _questionLog.ParseQuestionRating(answer);
        UpdateQuestionRating();
        then?.Invoke(answer);
    };

    private void UpdateQuestionRating()
    {
        _rating.Text = $"{_questionLog.QuestionRating}";
        _rating.Color = WasUpvoted ? Theme.Green : WasDownvoted ? Theme.Red : Theme.Ink;
        _upvote.Icon.Color = WasUpvoted ? Theme.Green : Unchosen;
        _downvote.Icon.Color = WasDownvoted ? Theme.Red : Unchosen;
    }

    // The reward is the player's even if the question has been closed meanwhile.
    private void Voted(JsonObject answer, RoundButton arrow, GoldDirection direction)
    {
        var game = GameController.Instance;
        // Has to run before SetGold, because the gain is the new total less the gold still held:
        // 1250 against 1235 gives 15 coins. Without "gold" in the answer the gain is 0 and only
        // the arrow moves.
        if (IsShown)
            Celebrate(arrow, direction, gold: (answer["gold"]?.Int() - game.MyPlayerContext.Gold) ?? 0);

        // The answer carries the new total, not the gain, so it replaces the player's gold.
        if (answer.Has("gold"))
        {
            game.SetGold(answer["gold"].Int());
            MainSceneController.Current?.UpdatePlayerGoldWithAnimation();
        }

        if (answer["achievements"].Object() is { } achievements)
        {
            game.MyPlayerContext.ParseAchievements(achievements);
            MainSceneController.Current?.CheckAchievementsNotification();
        }
    }

    private void Celebrate(RoundButton arrow, GoldDirection direction, int gold)
    {
        var hop = direction == GoldDirection.Up ? Hop : -Hop;
        // The sine takes the arrow from 0 to 22 halfway through and back to 0, so it ends where it
        // began; for a downvote it dips to -22.
        Tween(3.5f, t => arrow.Face.Y = hop * MathF.Sin(t * MathF.PI));
        // A gain of 50 throws 20 coins; a gain of zero or less throws none.
        for (var i = 0; i < Math.Min(gold, MostCoins); i++)
        {
            // Added to the parent, since this stack would line the coins up with its buttons. The
            // place is then set in world terms, because the arrow lies in another node.
            var coin = Parent!.Add(new GoldWithGravity());
            coin.WorldPosition = arrow.WorldRect.Center;
            coin.LaunchGold(direction);
        }
    }
}
