using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Game.Fight;

/// <summary>The strip with both sides' flags, cups and win streaks, which slides up before and after a fight.</summary>
public sealed class OpponentsInfo : Shape
{
    private const float InfoUpYPos = 28;
    private const float InfoDownYPos = -320;
    private const float InfoAnimationSpeed = 3.5f;
    private const float StripHeight = 230;

    // No wider than the middle between the figures.
    private const float StripWidth = 900;

    private readonly Image _versus = Ui.Icon("versus", 84);
    private readonly Side _left;
    private readonly Side _right;
    private Routine? _slide;

    public OpponentsInfo()
        : base(Theme.Ink, Theme.LargeRadius)
    {
        Add(_versus);
        (_left, _right) = (new Side(this, -1), new Side(this, 1));
        this.Sized(StripWidth, StripHeight).At(Anchor.Bottom, 0, InfoDownYPos).Hidden();
    }

    public const float HalfWidth = StripWidth / 2;

    /// <summary>Where its upper edge stands once it has slid up, in the stage's units.</summary>
    public static float RestingTop => (-Stage.Current.CanvasSize.Y / 2) + InfoUpYPos + StripHeight;

    /// <summary>Where its lower edge stands once it has slid up, in the stage's units.</summary>
    public float RestingBottom => (-Stage.Current.CanvasSize.Y / 2) + InfoUpYPos;

    /// <summary>
    /// Shrinks it towards its bottom edge until it is no taller than <paramref name="room"/>, but no text in it below the
    /// smallest size; a stand that is still too tall lowers its cup.
    /// </summary>
    public void FitInto(float room)
    {
        var drawn = this.SelfAndDescendants().Where(node => node.IsShown && node is Graphic).ToList();
        if (drawn.Count == 0)
            return;

        var smallestText = drawn.OfType<Label>().Select(label => label.FontSize).DefaultIfEmpty(Theme.SmallestFont).Min();
        var least = Math.Min(1, Theme.SmallestFont / smallestText);
        _left.FitStand(room / least);
        _right.FitStand(room / least);

        var height = (drawn.Max(node => node.WorldRect.Max.Y) - WorldRect.Min.Y) / Scale.Y;
        Scale = new Vector2(Math.Clamp(room / height, least, 1));
    }

    public void SetFlags(TeamData left, TeamData right)
    {
        _left.SetFlag(left.Players[0].Flag);
        _right.SetFlag(right.Players[0].Flag);
    }

    /// <summary>Each side's counts, in the order of its players; a team's are named.</summary>
    public void SetCups(TeamData left, int[] leftCups, TeamData right, int[] rightCups)
    {
        var isTeam = left.Players.Length > 1 || right.Players.Length > 1;
        _left.SetCups(left, leftCups, isTeam);
        _right.SetCups(right, rightCups, isTeam);
    }

    public void SetAlpha(int leftStreak, int realLeftStreak, int rightStreak, int realRightStreak)
    {
        _left.WinStreak.SetWinStreak(leftStreak, realLeftStreak);
        _right.WinStreak.SetWinStreak(rightStreak, realRightStreak);
    }

    public void ShowOpponentsInfo(Action? shown)
    {
        Active = true;
        Slide(InfoDownYPos, InfoUpYPos, shown);
    }

    public void HideOpponentsInfo(Action? hidden) => Slide(Y, InfoDownYPos, () =>
    {
        Active = false;
        hidden?.Invoke();
    });

    public void SetAlphasAfterMatch(
        int leftPrevStreak, int leftCurrentStreak, int rightPrevStreak, int rightCurrentStreak, Action callback)
    {
        var oneDone = AfterBoth(callback);
        _left.WinStreak.SetWinStreakAnimation(leftPrevStreak, leftCurrentStreak, oneDone);
        _right.WinStreak.SetWinStreakAnimation(rightPrevStreak, rightCurrentStreak, oneDone);
    }

    public void SetCupsAfterMatch(int[] leftCupsTotal, int[] rightCupsTotal, int leftCupsDiff, int rightCupsDiff, Action callback)
    {
        var oneDone = AfterBoth(callback);
        _left.Cups.SetCupsAnimation(leftCupsDiff, leftCupsTotal, oneDone);
        _right.Cups.SetCupsAnimation(rightCupsDiff, rightCupsTotal, oneDone);
    }

    private static Action AfterBoth(Action callback)
    {
        var finished = 0;
        return () =>
        {
            if (++finished == 2)
                callback();
        };
    }

    private void Slide(float from, float to, Action? done)
    {
        _slide?.Stop();
        _slide = Tween(InfoAnimationSpeed, t => Y = float.Lerp(from, to, t), done);
    }

    private sealed class Side
    {
        private readonly Image _flag;
        private readonly StuffNamer _flagName = new();

        // Under the flag, what the counts are: a team's are named, a duellist's one is the total, which the change only floats beside.
        private readonly Label _cupsCaption = Ui.Text("cupsTotal", 32).Wrapped().Colored(Theme.Sand).Sized(140, 76);

        /// <param name="direction">-1 for the left side, 1 for the right.</param>
        public Side(Node strip, int direction)
        {
            _flag = strip.Add(new Image().Sized(96, 72).At(direction * 372, 0).With(_flagName));
            strip.Add(_cupsCaption.At(direction * 378, -76));
            // The change floats up on the side of the middle, whose versus leaves more room than the flag.
            Cups = strip.Add(new CupsController { DiffSide = -direction }.At(direction * 180, 0));
            WinStreak = strip.Add(new WinStreakController().At(direction * 372, 110));
        }

        public CupsController Cups { get; }

        public WinStreakController WinStreak { get; }

        public void SetCups(TeamData team, int[] cups, bool named)
        {
            Cups.SetCups(cups, team.League, named ? [.. team.Players.Select(player => player.Name)] : null);
            _cupsCaption.Localized(named ? "cupsByPlayer" : "cupsTotal");
            StandOnBottomEdge();
        }

        public void FitStand(float most)
        {
            Cups.FitHeight(most);
            StandOnBottomEdge();
        }

        // A tall stand stands on the strip's bottom edge and rises above it, rather than hang below it near the screen's edge.
        private void StandOnBottomEdge() => Cups.Y = Math.Max(0, (Cups.Height - StripHeight) / 2);

        public void SetFlag(string name)
        {
            _flag.Sprite = AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.FlagsData, name);
            _flag.Active = _flag.Sprite is not null;
            _flagName.StuffName = _flag.Active ? Texts.Get(name) : "";
        }
    }
}
