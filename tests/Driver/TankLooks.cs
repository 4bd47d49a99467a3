/*
 * Reads a tank's visible damage from its node tree, testing the stages in a fixed order so that
 * smoking outranks tilted, and tilted outranks split.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Driver;

public static class TankLooks
{
    extension(Tank tank)
    {
        public IEnumerable<TankPiece> Pieces => tank.SelfAndDescendants().OfType<TankPiece>();

        /// <summary>"whole", "split", "tilted" or "smoking", going by what is on screen.</summary>
        public string Stage
        {
            get
            {
                if (tank.Find<TankBadCondition>()!.IsSmoking)
                    return "smoking";

                var cabin = tank.SelfAndDescendants()
                    .Single(node => node is Image { Sprite.Name: "tankCabin" or "tankCabinBlue" });
                // M12 is zero while the cabin is unrotated, and the world matrix also counts any
                // turn of its ancestors.
                if (cabin.LocalToWorld.M12 != 0)
                    return "tilted";

                return tank.Pieces.Single(piece => piece.Name == "lowerPlate").IsSimulated ? "split" : "whole";
            }
        }
    }
}
