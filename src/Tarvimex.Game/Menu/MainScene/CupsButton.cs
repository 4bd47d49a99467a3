/*
 * Builds the tile with the cup, its stand and a badge, and animates the change from one league's
 * cup to the next. ShowPromotion adds a second cup and a cloud just for the animation, and Animate
 * scales them and the lasting Cup from one progress value. The callback given to the holder
 * destroys the two extra nodes, which leaves Cup with the new league.
 */
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The tile with the player's cup on its stand, where a new league is also celebrated.</summary>
public sealed class CupsButton : PressButton
{
    public const float PromotionSeconds = 2.5f;

    private const string PromotionTrigger = "LeaguePromotion";

    public CupsButton()
    {
        CupStand = new CupStandView(Cup).At(Anchor.Bottom, 0, 20);
        CupStand.Scale = new Vector2(0.9f);
        Face.Containing(Ui.Card().Stretched(), CupStand, Badge);
        this.Named("cups").Sized(168);
    }

    public CupView Cup { get; } = new();

    public CupStandView CupStand { get; }

    public Badge Badge { get; } = new Badge().CenteredAt(Anchor.TopRight, -12, -10);

    /// <summary>The old cup shrinks away, the new one swells in its place, and a cloud names the league.</summary>
    public void ShowPromotion(League oldLeague, League newLeague)
    {
        // Stands exactly where Cup does and goes to the back, so that the new cup grows in front
        // of it.
        var oldCup = CupStand.Add(new CupView().At(Anchor.Bottom, Cup.X, Cup.Y));
        oldCup.SendToBack();
        oldCup.Init(oldLeague);
        Cup.Init(newLeague);
        var cloud = Add(PromotionCloud(newLeague));

        var holder = new CupHolder();
        holder.Init(() =>
        {
            oldCup.Destroy();
            cloud.Destroy();
        });
        Cup.Attach(new Animator()).Add(PromotionTrigger, PromotionSeconds, Animate, holder.OnAnimationEnd).SetTrigger(PromotionTrigger);

        void Animate(float t)
        {
            oldCup.Scale = new Vector2(1 - Phase(t, 0.15f, 0.3f));
            // Swells to 1.5 by t = 0.45, holds that until 0.75 and settles at 1 by 0.9. It starts
            // at 0.28, just before the old cup is gone at 0.3.
            Cup.Scale = new Vector2((1.5f * Phase(t, 0.28f, 0.45f)) - (0.5f * Phase(t, 0.75f, 0.9f)));
            cloud.Scale = new Vector2(Phase(t, 0.3f, 0.4f) - Phase(t, 0.92f, 1));
        }
    }

    /// <summary>
    /// The eased share of the stretch that has passed, 0 before it and 1 after it: t = 0.225 in
    /// 0.15 to 0.3 gives 0.5 to the easing.
    /// </summary>
    private static float Phase(float t, float from, float to) => Ease.InOut(Math.Clamp((t - from) / (to - from), 0, 1));

    private static Node PromotionCloud(League league)
    {
        var name = Ui.Text($"league{(int)league}", 48).Stretched(left: 24, right: 24, bottom: Theme.Lip);
        var tail = Ui.Panel(Theme.Gold, 8).Sized(40).CenteredAt(Anchor.Left, 4, 4).Set(shape => shape.Rotation = 45);
        var cloud = Ui.Card(Theme.Gold).Sized(420, 116).At(Anchor.Right, 40, 0).Containing(tail, name);
        (cloud.Pivot, cloud.BlocksInput) = (Anchor.Left, false);
        return cloud;
    }
}
