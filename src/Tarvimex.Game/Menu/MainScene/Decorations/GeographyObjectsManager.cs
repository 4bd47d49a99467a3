/*
 * Moves a balloon along a wave and a boat along a straight line. SpawnGeoObjects adds new pictures
 * to the given parent and starts a routine there for each, but the positions are kept in this
 * object's fields, so new nodes carry on from them. Both routines advance those shared fields, so
 * spawning again while earlier routines still run would double the speed.
 */
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>The balloon and the boat. It lasts for the whole run, so each visit finds them where the last one left them.</summary>
public sealed class GeographyObjectsManager
{
    private const float BalloonSpeed = 0.025f;
    private const float BalloonSize = 65;
    private const float BalloonXPosRange = 500;
    private const float BalloonXSpeedMultiplier = 50;
    private const float BalloonYPosRange = 100;
    private const float BalloonYPosOffset = 100;
    private const float BoatSpeed = 5;
    private const float BoatSize = 110;
    private const float BoatTargetX = 1200;
    private const float BoatStartXRandomRange = 600;
    private const float BoatY = -130;

    /// <summary>
    /// The phase is in radians, and x is 50 times it: a start within 500 of the middle is a phase
    /// between -10 and 10.
    /// </summary>
    private float _balloonPhase = Within(BalloonXPosRange) / BalloonXSpeedMultiplier;
    private float _balloonDirection = Within(1) < 0 ? -1 : 1;
    private float _boatX = Within(BoatStartXRandomRange);

    public void SpawnGeoObjects(Node parent)
    {
        parent.StartRoutine(MoveBalloon(parent.Add(Picture("balloon", BalloonSize).Named("Balloon"))));
        parent.StartRoutine(MoveBoat(parent.Add(Picture("boat", BoatSize).Named("Boat"))));
    }

    private static float Within(float range) => float.Lerp(-range, range, Application.Current.Platform.Random.NextSingle());

    private static Image Picture(string name, float size) =>
        new Image(AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, name)).Sized(size);

    private IEnumerator<Wait> MoveBalloon(Node balloon)
    {
        while (true)
        {
            // The height swings between 0 and 200. At 0.025 radians a second the balloon drifts
            // 1.25 units a second, so a crossing of 1000 units takes 800 seconds.
            balloon.At(_balloonPhase * BalloonXSpeedMultiplier, (MathF.Sin(_balloonPhase) * BalloonYPosRange) + BalloonYPosOffset);
            _balloonPhase += _balloonDirection * BalloonSpeed * Time.Delta;
            // Multiplying by the direction tests only the end it is heading for, so a balloon
            // slightly past the edge turns once and not on every frame.
            if (_balloonDirection * _balloonPhase * BalloonXSpeedMultiplier > BalloonXPosRange)
                _balloonDirection = -_balloonDirection;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> MoveBoat(Node boat)
    {
        while (true)
        {
            // Past 1200 it starts again at -1200, a trip of 480 seconds.
            _boatX = _boatX < BoatTargetX ? _boatX + (BoatSpeed * Time.Delta) : -BoatTargetX;
            boat.At(_boatX, BoatY);
            yield return Wait.NextFrame;
        }
    }
}
