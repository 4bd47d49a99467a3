using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Bonuses;

/// <summary>Stands in for the game's page on a social network, which one of the letters asks the player to visit.</summary>
internal static class CommunityPage
{
    public const string Path = "/pages/community";

    private const string Html = """
        <!doctype html>
        <title>Tarvimex</title>
        <body style="margin: 20vh auto; max-width: 36em; background: #3B3272; color: #FFF8EC; font: 1.3rem sans-serif">
        <h1>Tarvimex</h1>
        <p lang="en">This page stands in for the game’s community. Thanks for coming: your gems are in the game.</p>
        <p lang="ru">Эта страница заменяет сообщество игры. Спасибо, что зашли: кристаллы уже в игре.</p>
        <p lang="uk">Ця сторінка замінює спільноту гри. Дякуємо, що завітали: кристали вже у грі.</p>
        """;

    public static WebReply Reply => WebReply.Text(Html, "text/html");
}
