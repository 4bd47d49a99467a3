namespace Tarvimex.Tests.Driver;

/// <summary>What the journeys through the address lookup share.</summary>
public static class LookupSteps
{
    extension(JourneyClient game)
    {
        /// <summary>When the client sent each lookup from now on, on the journey's clock.</summary>
        public List<DateTimeOffset> LookupAttempts()
        {
            var attempts = new List<DateTimeOffset>();
            game.App.Log.Written += entry =>
            {
                if (entry.Message == "Request SENT")
                    attempts.Add(game.Journey.Clock.GetUtcNow());
            };
            return attempts;
        }
    }
}
