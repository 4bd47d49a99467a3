/*
 * Draws a ready scroll and its reward for StudyScroll. Show sets the subject, art, icons and
 * amount together; ShowValue and CountUp then change only the number, at once or by counting.
 */
namespace Tarvimex.Game.Progression.Academy;

/// <summary>A scroll that is ready: its subject and its reward on parchment, which darkens while it is pressed.</summary>
public sealed class StudyButton : PressButton
{
    private const float CountSpeed = 1;

    private readonly Image _scrollImage = new Image().Stretched();
    private const float CategorySides = 60;
    private const float CategoryTop = 34;
    private const float CategoryHeight = 48;

    private readonly Label _category = Ui.Label(size: 36).AlongTop(CategoryHeight, below: CategoryTop, sides: CategorySides);
    private readonly Image _gold = Ui.Icon("goldGlow", 64);
    private readonly Image _exp = Ui.Icon("expStar", 64);
    private readonly Label _value = Ui.Label(size: Theme.TitleFont).Fitted();
    private readonly TextCounterAnimation _counter;

    public StudyButton()
    {
        Face.Containing(_scrollImage, _category, Ui.Row(8, _gold, _exp, _value).AlongBottom(72, above: 38));
        _counter = Attach(new TextCounterAnimation(_value, CountSpeed));
    }

    public void Show(string title, AcademyReward reward, bool isSurvey)
    {
        _category.Text = title;
        _scrollImage.Sprite = Art.Get(isSurvey ? "scrollSurvey" : $"scroll{reward.Type}");
        (_gold.Active, _exp.Active) = (reward.Type != AcademyRewardType.Exp, reward.Type != AcademyRewardType.Gold);
        // Two icons share the row with the number, so each shrinks to 52. Both sizes are set every
        // time because the same button shows one reward after another.
        _gold.Size = _exp.Size = new Vector2(reward.Type == AcademyRewardType.GoldPlusExp ? 52 : 64);
        ShowValue(reward);
    }

    /// <summary>Moves the subject off the corner where a cloud stands, where a long one would run under it, or centres it again.</summary>
    public void LeaveCorner(bool leave)
    {
        // With a cloud, CloudReach is 136, so right is 140: the label becomes 60 + 140 = 200
        // narrower than the button and its centre moves by (60 - 140) / 2 = -40. Without one, both
        // sides are 60 and the shift is 0.
        var right = leave ? StudyScroll.CloudReach + 4 : CategorySides;
        _category.SizeDelta = new Vector2(-(CategorySides + right), CategoryHeight);
        _category.Position = new Vector2((CategorySides - right) / 2, -CategoryTop);
    }

    public void ShowValue(AcademyReward reward)
    {
        // A count still running would write over the new amount, so it is stopped first.
        _counter.StopAllRoutines();
        _value.Text = AmountOf(reward, reward.Type).ToString();
    }

    /// <summary>
    /// Both ends are read by the type of the first reward, so gold is never counted up to
    /// experience.
    /// </summary>
    public void CountUp(AcademyReward from, AcademyReward to) => _counter.Count(AmountOf(from, from.Type), AmountOf(to, from.Type));

    protected override void Arrange()
    {
        base.Arrange();
        // Dark only while the pointer is both down and over the button, so sliding off lightens it
        // again.
        _scrollImage.Color = IsPressed && IsHovered ? Theme.Sand : Color.White;
    }

    /// <summary>
    /// A reward of both kinds gives its gold amount.
    /// </summary>
    private static int AmountOf(AcademyReward reward, AcademyRewardType type) =>
        type == AcademyRewardType.Exp ? reward.Exp : reward.Gold;
}
