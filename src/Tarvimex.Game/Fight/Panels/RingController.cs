namespace Tarvimex.Game.Fight;

/// <summary>Keeps the ring under the avatar of the side whose turn it is.</summary>
public sealed class RingController
{
    private TurnRing? _ring;

    /// <param name="ringPlace">The ring lies around the middle of its lower edge.</param>
    public void ShowRing(Node ringPlace)
    {
        _ring = ringPlace.Add(new TurnRing());
        _ring.SendToBack();
        _ring.SetPulsAnimation();
    }

    public void ShowRingAsTurn(Node ringPlace, PlayerInFight side)
    {
        ShowRing(ringPlace);
        _ring!.AddParticles(side == PlayerInFight.LeftPlayer ? OurColors.Yellow : OurColors.Blue);
    }

    public void HideRing()
    {
        if (_ring is { IsDestroyed: false })
            _ring.SetDestroyAnimation();
        _ring = null;
    }
}
