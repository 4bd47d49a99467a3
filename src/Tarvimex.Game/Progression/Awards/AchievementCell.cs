/*
 * Shows one achievement as a row that is built once and redrawn by ResetCell whenever the player's
 * progress changes. The achievement's value picks its name, its icon and its table of stars, and
 * each star in the table has a milestone and a reward. The cell only displays the button: whoever
 * builds the cell subscribes to its click.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Awards;

/// <summary>One achievement: its stars, the way to the next and that one's reward, and a button while a star waits.</summary>
public sealed class AchievementCell : Shape
{
    public const float CellHeight = 144;

    private const int StarPlaces = 3;

    private readonly Achievements _achievement;
    private readonly Image _achievementIcon = new Image().Sized(124);
    private readonly Label _hint = Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).Flowing();
    private readonly Image[] _stars = [.. Enumerable.Range(0, StarPlaces).Select(_ => new Image().Sized(48))];
    private readonly RewardLabel _rewardInfo = new();
    private readonly ProgressBar _progressBar = new(Theme.Green);

    public AchievementCell(Achievements achievement)
        : base(Theme.Sand, Theme.Radius)
    {
        _achievement = achievement;
        var name = Ui.Text(NameKey, 36).Aligned(Anchor.Left).AlongTop(48);
        var words = Ui.Column(0, name, _hint.AlongTop(0)).Sized(0, CellHeight).Growing();
        var stars = Ui.Row(4, _stars).Fitted().Sized(0, 48).At(Anchor.TopLeft);
        var progress = new Node(stars, _rewardInfo.At(Anchor.TopRight, 0, -2), _progressBar.AlongBottom(38)).Sized(320, 98);

        GetRewardButton.Name = $"collect{achievement}";
        Add(Ui.Row(24, _achievementIcon, words, GetRewardButton, progress).Stretched(left: 16, right: 28));
    }

    public ActionButton GetRewardButton { get; } = new ActionButton(Theme.Green).Sized(310, 88);

    private string NameKey => AchievementsLocalizationInfo.LocalizedAchievements[(int)_achievement];

    /// <param name="fresh">How many of the stars, the latest ones, have not been collected.</param>
    public void ResetCell(int stars, int fresh, int progress)
    {
        var table = AchievementsInfo.Achievements[(int)_achievement].Stars;
        var isComplete = stars >= table.Length;
        // Index of the star being worked towards. With three stars in the table, 1 earned gives 1,
        // and 3 earned would give 3, past the end, so it is held at 2 and the hint and the bar
        // stay on the last star.
        var next = Math.Min(stars, table.Length - 1);

        ShowIcon(isComplete);
        // A complete achievement lights all the places, even if its table has fewer stars than
        // there are places.
        for (var place = 0; place < StarPlaces; place++)
            _stars[place].Sprite = Art.Get(isComplete || place < stars ? "awardStar" : "awardStarEmpty");

        _hint.Localized($"{NameKey}Hint{next}");
        _progressBar.Value = (float)progress / table[next].Milestone;
        _progressBar.Caption.Text = $"{progress} / {table[next].Milestone}";
        _rewardInfo.Show(table[next].Reward);
        _rewardInfo.Active = !isComplete;

        (GetRewardButton.Active, Color) = (fresh > 0, fresh > 0 ? Theme.Honey : Theme.Sand);
        // The oldest uncollected star is offered first: with 3 earned and 2 of them fresh, index
        // 1, the second star, comes before the third.
        if (fresh > 0)
            Offer(table[stars - fresh].Reward);
    }

    private void ShowIcon(bool isComplete)
    {
        // One achievement has two icons, before and after completion; the others use a name
        // without a suffix.
        var form = _achievement != Achievements.Reliable ? "" : isComplete ? "-2" : "-1";
        _achievementIcon.Sprite =
            AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.AchievementIconsData, $"achievementIcon{(int)_achievement}{form}");
    }

    private void Offer(Money reward)
    {
        GetRewardButton.Label.Text = Texts.Format("collectAmount", reward.Amount);
        GetRewardButton.SetIcon(reward.Currency.Icon());
    }
}
