/*
 * Holds ready lines of chat in three languages, and In hands out the whole list for a language
 * code. The choice of a line is left to the caller.
 */
namespace Tarvimex.LocalServer.Chat;

/// <summary>What simulated players say. Every line must make sense in any room, after any other.</summary>
internal static class SmallTalk
{
    /// <summary>
    /// Also serves the codes that have no list of their own.
    /// </summary>
    private static readonly string[] English =
    [
        "Hello, everyone!",
        "Good luck in your fights today!",
        "Just won with 3 health left. My hands are still shaking.",
        "I put Lisbon in the ocean again. One day I will learn.",
        "Anyone up for a duel?",
        "Tip: pick a category that your opponent is strong in and you hit harder.",
        "Lost that one, but I learned something about volcanoes, so it counts.",
        "Number questions are my favourite. I was off by one year!",
        "Don't forget the academy, the scrolls are free gold.",
        "Tea is ready, energy is full. Let's go.",
        "Thanks for the good game, whoever that was!",
        "Finally saved up for a new hat.",
        "Art questions, why do you do this to me?",
        "One more fight and then bed. I said that an hour ago.",
        "Who else knows the answer only after the time is up?",
        "Five wins in a row, a personal best!",
    ];

    /// <summary>
    /// Not a line-by-line translation: the fourth line is about Madagascar where the English one
    /// has Lisbon, so an index does not carry over between languages. The lines also avoid
    /// first-person verbs in the past tense, which in Russian would show the speaker's gender, so
    /// they suit any character. New lines should keep to that.
    /// </summary>
    private static readonly string[] Russian =
    [
        "Всем привет!",
        "Удачи в боях!",
        "Победа с тремя очками здоровья. Руки до сих пор дрожат.",
        "Опять Мадагаскар оказался не там, где я думаю.",
        "Кто на дуэль?",
        "Совет: каждый новый уровень восполняет энергию.",
        "Бой проигран, зато теперь я знаю всё про вулканы.",
        "Обожаю вопросы на числа. Промах всего на один год!",
        "Не забывайте про академию, там дают золото просто за учёбу.",
        "Чай заварен, энергия полная. Поехали!",
        "Спасибо за красивую игру!",
        "Наконец-то хватило на новую шляпу.",
        "Спорт, ну за что ты так со мной?",
        "Ещё один бой — и спать. Так было сказано час назад.",
        "У кого ещё ответ вспоминается сразу после таймера?",
        "Пять побед подряд, личный рекорд!",
    ];

    /// <summary>
    /// Worded without the speaker's gender too. The tip here says that things from the shop
    /// strengthen skills, and the Russian one that a new level refills energy, so such lines must
    /// follow the rules of the game when those change.
    /// </summary>
    private static readonly string[] Ukrainian =
    [
        "Усім привіт!",
        "Щасти вам у боях!",
        "Перемога з трьома очками здоров'я. Руки досі тремтять.",
        "Знову шукаю Перу не на тому материку.",
        "Хто на дуель?",
        "Порада: речі з крамниці посилюють навички.",
        "Бій програно, зате тепер я знаю все про комети.",
        "Обожнюю питання на числа. Помилка лише на рік!",
        "Не забувайте про академію, сувої вже чекають.",
        "Кава готова, енергія повна. Уперед!",
        "Дякую за гарну гру!",
        "Нарешті вистачило на новий капелюх.",
        "Історіє, за що ти так зі мною?",
        "Ще один бій — і спати. Це було сказано годину тому.",
        "У кого ще відповідь згадується одразу після таймера?",
        "П'ять перемог поспіль, особистий рекорд!",
    ];

    /// <summary>
    /// Ukrainian goes by "ua" here, and the match is exact: "uk" or "RU" would get English. The
    /// shared array itself is returned, not a copy, so callers must treat it as read-only.
    /// </summary>
    public static IReadOnlyList<string> In(string language) => language switch
    {
        "ru" => Russian,
        "ua" => Ukrainian,
        _ => English,
    };
}
