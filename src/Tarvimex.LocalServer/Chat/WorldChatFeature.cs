namespace Tarvimex.LocalServer.Chat;

/// <summary>The one room that everybody is in, under a welcome that leads to the rules.</summary>
public sealed class WorldChatFeature(World world) : Feature, IChannel
{
    public string ChatId => "world";

    public string RoomOf(Player player) => "all";

    public Pin PinFor(Player player) => new(Welcome(player.Language), world.Web.UrlOf("/pages/rules"));

    private static string Welcome(string language) => language switch
    {
        "ru" => "Добро пожаловать в общий чат! Будьте вежливы и загляните в правила.",
        "ua" => "Вітаємо в загальному чаті! Будьте ввічливі та зазирніть у правила.",
        _ => "Welcome to the world chat! Be kind, and have a look at the rules.",
    };
}
