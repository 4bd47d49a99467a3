namespace Tarvimex.Tests.Driver;

/// <summary>What the game says when its disk lacks room.</summary>
public static class RoomSteps
{
    extension(JourneyClient game)
    {
        /// <summary>The words that ask for room on the disk of this game's data folder.</summary>
        public string RoomAsked(long megabytes) =>
            string.Format(game.Localized("freeSpace"), megabytes, game.App.Platform.DataFolder);
    }
}
