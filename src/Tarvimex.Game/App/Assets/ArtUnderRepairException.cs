namespace Tarvimex.Game.App.Assets;

/// <summary>
/// Art that is not there because the install was found damaged and is being installed again. What needed it can be built
/// again once <see cref="AssetsLoader.ArtInstalled"/> is raised.
/// </summary>
public sealed class ArtUnderRepairException(string message) : Exception(message);
