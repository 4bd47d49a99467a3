/*
 * Plays a short clash of two sword images with sparks. On start it looks at the wins kept from the
 * last fight, clears them, and schedules the button's bubble effect and then the clash. The clash
 * is a chain of two animations: the end of the second sword's blow sets off the first sword's, and
 * the sparks play at the end of each.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Search;

/// <summary>The crossed swords on the battle-log button. They clash once when the player comes home with a score.</summary>
public sealed class SwordsController : Node
{
    private const float RestAngle = 42;
    private const float SwingAngle = 75;
    private const float HitSeconds = 0.45f;
    /// <summary>
    /// The part of a blow spent drawing back: 0.7 of 0.45 seconds is 0.315, which leaves 0.135 for
    /// the strike.
    /// </summary>
    private const float WindUpShare = 0.7f;

    private readonly BubbleButton _bubbleButton;
    private readonly Animator _swordsAnimator;
    private readonly Image _sword1 = Sword(-1);
    private readonly Image _sword2 = Sword(1);
    private readonly ParticleEmitter _sparks = new ParticleEmitter(new ParticleEffect
    {
        Sprite = Art.Get("spark"),
        StartColor = Theme.Gold,
        Loops = false,
        Duration = 0.1f,
        Burst = 10,
        Lifetime = (0.3f, 0.5f),
        Size = (22, 38),
        Speed = (140, 260),
        EndScale = 0.3f,
    }).Sized(0);

    public SwordsController(BubbleButton bubbleButton)
    {
        _bubbleButton = bubbleButton;
        this.Containing(new Node(_sword1, _sword2), _sparks);
        _swordsAnimator = Attach(new Animator())
            .Add("Sword2Hit", HitSeconds, t => Swing(_sword2, 1, t), Sword2HitEnd)
            .Add("Sword1Hit", HitSeconds, t => Swing(_sword1, -1, t), _sparks.Play);
    }

    public void ForceBubbleEffect() => _bubbleButton.ForceBubbleEffect();

    public void Sword2Hit() => _swordsAnimator.SetTrigger("Sword2Hit");

    protected override void OnStarted()
    {
        var fight = GameController.Instance.FightComponent;
        // Without opponents, or with no win on either side, the swords stay at rest.
        if (!fight.HasOpponents || (fight.Team1.Wins <= 0 && fight.Team2.Wins <= 0))
            return;

        // Cleared at once, so that a later start finds no score and doesn't repeat the clash until
        // new wins are set.
        fight.Team1.Wins = fight.Team2.Wins = 0;
        After(0.5, ForceBubbleEffect);
        After(1, Sword2Hit);
    }

    /// <param name="side">Where its hilt is: -1 on the left, 1 on the right.</param>
    private static Image Sword(int side) =>
        new Image(Art.Get("mainSword")) { Pivot = new Vector2(0.5f, 0.12f), Rotation = side * RestAngle }.Sized(44, 116).At(side * 30, -34);

    // Drawn back clear of the other blade, it changes sides with it unseen and strikes from the front.
    private static void Swing(Image sword, int side, float t)
    {
        // Climbs during the wind-up, then falls evenly to 0 at the end, which brings the sword
        // back to its resting angle. At t = 0.85 it is 0.15 / 0.3 = 0.5, so the angle is 42 - 37.5
        // = 4.5 degrees, times the side.
        var drawnBack = t < WindUpShare ? Ease.Out(t / WindUpShare) : (1 - t) / (1 - WindUpShare);
        sword.Rotation = side * (RestAngle - (SwingAngle * drawnBack));
        if (t >= WindUpShare)
            sword.BringToFront();
    }

    private void Sword2HitEnd()
    {
        _swordsAnimator.SetTrigger("Sword1Hit");
        _sparks.Play();
    }
}
