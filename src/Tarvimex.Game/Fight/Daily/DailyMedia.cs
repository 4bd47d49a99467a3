using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Fight.Daily;

/// <summary>Fetches a round's pictures and clips ahead, so that the round can go on without a connection.</summary>
internal static class DailyMedia
{
    /// <param name="progress">Hears the percentage done: 0 first and 100 last.</param>
    /// <param name="loaded">A question whose file failed is left without it.</param>
    public static void Preload(IEnumerable<FightQuestionData> questions, Action<int>? progress, Action loaded)
    {
        var withMedia = questions.Where(question => question.HasImage || question.HasAudio).ToList();
        var outstanding = withMedia.Count;
        progress?.Invoke(0);
        if (outstanding == 0)
            Finish();

        foreach (var question in withMedia)
            Load(question, CountOff);

        void CountOff()
        {
            if (--outstanding == 0)
                Finish();
            else
                progress?.Invoke(100 * (withMedia.Count - outstanding) / withMedia.Count);
        }

        void Finish()
        {
            progress?.Invoke(100);
            loaded();
        }
    }

    private static void Load(FightQuestionData question, Action ended)
    {
        if (question.HasImage)
        {
            ImageLoaderFromUrl.LoadImageFromUrl(question.ImageUrl.High, picture =>
            {
                question.Sprite = picture;
                ended();
            });
        }
        else
        {
            AudioLoaderFromUrl.LoadAudioFromUrl(question.AudioUrl, clip =>
            {
                question.Clip = clip;
                ended();
            });
        }
    }
}
