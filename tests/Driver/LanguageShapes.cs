namespace Tarvimex.Tests.Driver;

/// <summary>
/// Each language once, each at another shape of window, for journeys that play a whole feature through: what a language
/// makes longer and what a shape makes narrower are met without playing every pair.
/// </summary>
public static class LanguageShapes
{
    public static TheoryData<string, int, int> Each => new()
    {
        { "en", 1280, 720 },
        { "ru", 1024, 768 },
        { "ua", 1680, 720 },
    };
}
