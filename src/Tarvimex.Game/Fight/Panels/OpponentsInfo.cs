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

    // A team's strip is wider, for the names on its cups' steps, but keeps between the books in the bottom corners; a duel's
    // needs none, its one count being the player's.
    private const float DuelWidth = 900;
    private const float TeamWidth = DuelWidth + (2 * (CupStandView.NamedStepWidth - 150));
    private const float CornerRoom = Theme.Margin + CapitulateButton.Diameter + CapitulateButton.BookGap + BookButton.Side + 16;

    // A team's versus rises to make room for the words under it that say what the named counts are.
    private const float TeamVersusY = 30;

    private readonly Image _versus = Ui.Icon("versus", 84);
    private readonly Label _cupsCaption = Ui.Text("cupsByPlayer", 32).Wrapped().Colored(Theme.Sand).Sized(220, 84).At(0, -70).Hidden();

    private readonly Side _left;
    private readonly Side _right;
    private Routine? _slide;

    public OpponentsInfo()
        : base(Theme.Glass, Theme.LargeRadius)
    {
        this.Containing(_versus, _cupsCaption);
        (_left, _right) = (new Side(this, -1), new Side(this, 1));
        this.Sized(DuelWidth, StripHeight).At(Anchor.Bottom, 0, InfoDownYPos).Hidden();
    }

    /// <summary>Where its lower edge stands once it has slid up, in the stage's units.</summary>
    public float RestingBottom => (-Stage.Current.CanvasSize.Y / 2) + InfoUpYPos;

    public void SetFlags(TeamData left, TeamData right)
    {
        _left.SetFlag(left.Players[0].Flag);
        _right.SetFlag(right.Players[0].Flag);
    }

    /// <summary>Each side's counts, in the order of its players; a team's are named.</summary>
    public void SetCups(TeamData left, int[] leftCups, TeamData right, int[] rightCups)
    {
        var isTeam = left.Players.Length > 1 || right.Players.Length > 1;
        Width = isTeam ? Math.Min(TeamWidth, HudBand.Width - (2 * CornerRoom)) : DuelWidth;
        (_versus.Y, _cupsCaption.Active) = (isTeam ? TeamVersusY : 0, isTeam);
        _left.SetCups(left, leftCups, isTeam, Width);
        _right.SetCups(right, rightCups, isTeam, Width);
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
        // From the strip's edge.
        private const float FlagInset = 78;
        private const float CupsInset = 270;

        private readonly Image _flag;
        private readonly StuffNamer _flagName = new();
        private readonly int _direction;

        /// <param name="direction">-1 for the left side, 1 for the right.</param>
        public Side(Node strip, int direction)
        {
            _direction = direction;
            _flag = strip.Add(new Image().Sized(96, 72).With(_flagName));
            Cups = strip.Add(new CupsController());
            WinStreak = strip.Add(new WinStreakController());
            Place(DuelWidth);
        }

        public CupsController Cups { get; }

        public WinStreakController WinStreak { get; }

        public void SetCups(TeamData team, int[] cups, bool named, float stripWidth)
        {
            Cups.SetCups(cups, team.League, named ? [.. team.Players.Select(player => player.Name)] : null);
            Place(stripWidth);
        }

        public void SetFlag(string name)
        {
            _flag.Sprite = AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.FlagsData, name);
            _flag.Active = _flag.Sprite is not null;
            _flagName.StuffName = _flag.Active ? Texts.Get(name) : "";
        }

        private void Place(float stripWidth)
        {
            var edge = _direction * stripWidth / 2;
            _flag.At(edge - (_direction * FlagInset), 0);

            // A tall stand stands on the strip's bottom edge and rises above it, rather than hang below it near the screen's edge.
            Cups.At(edge - (_direction * CupsInset), Math.Max(0, (Cups.Height - StripHeight) / 2));
            WinStreak.At(edge - (_direction * FlagInset), 110);
        }
    }
}
