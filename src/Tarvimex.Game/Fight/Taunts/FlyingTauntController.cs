namespace Tarvimex.Game.Fight;

/// <summary>Where a side's speaker stands, and the panel of that side, in the stage's units.</summary>
/// <param name="Head">Where its head is drawn, hat and all, if the scene shows it.</param>
public readonly record struct TauntSpeaker(float HeadX, Rect Panel, Rect? Head = null);

/// <summary>Lets taunts float up on the side that said them.</summary>
public sealed class FlyingTauntController : Node
{
    public FlyingTauntController() => this.Stretched();

    /// <summary>The scene tells who speaks for a side; none where no figure stands, as in tanks.</summary>
    public Func<PlayerInFight, TauntSpeaker?> SpeakerOf { get; set; } = _ => null;

    /// <summary>Each character words a taunt in its own way. None if this one has no words for it.</summary>
    public static string? TextOf(string tauntKey, int characterIndex) =>
        LocalizationManager.Instance.FindTauntValue($"{characterIndex}-{tauntKey}");

    public void ShowFlyingTaunt(string tauntKey, int characterIndex, PlayerInFight side)
    {
        if (IsShown && TextOf(tauntKey, characterIndex) is { } text)
            Add(new FlyingTauntView(text, side == PlayerInFight.LeftPlayer, SpeakerOf(side)));
    }
}
