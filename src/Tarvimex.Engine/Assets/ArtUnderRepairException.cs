namespace Tarvimex.Engine;

/// <summary>
/// Art that is not there because the install was found damaged and is being installed again. Whatever needed it is made
/// again once the art is back, so where the engine calls into the game, this is no fault to report.
/// </summary>
public sealed class ArtUnderRepairException(string message) : Exception(message);
