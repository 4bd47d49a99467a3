/*
 * Holds the adjectives and animals for names in three languages and picks the set that suits a
 * language code.
 */
namespace Tarvimex.LocalServer.Names;

/// <summary>What new players' names are made of. The Russian and Ukrainian animals are all masculine, to suit the adjectives.</summary>
internal sealed record NameWords(string[] Adjectives, string[] Animals)
{
    private static readonly NameWords English = new(
        ["Wise", "Clever", "Curious", "Brave", "Swift", "Witty", "Calm", "Bright", "Merry", "Keen", "Bold", "Lucky"],
        ["Owl", "Fox", "Raven", "Badger", "Otter", "Falcon", "Beaver", "Dolphin", "Heron", "Lynx", "Panda", "Hedgehog"]);

    private static readonly NameWords Russian = new(
        ["Мудрый", "Хитрый", "Смелый", "Быстрый", "Ловкий", "Учёный", "Весёлый", "Зоркий", "Добрый", "Бодрый", "Чуткий", "Бравый"],
        ["Филин", "Лис", "Ворон", "Барсук", "Енот", "Сокол", "Бобр", "Дельфин", "Журавль", "Кот", "Тигр", "Ёж"]);

    /// <summary>
    /// There are eleven adjectives here against twelve animals, where the other sets have twelve of
    /// each. Whoever picks a word must go by the length of the array in hand, not by a shared
    /// count.
    /// </summary>
    private static readonly NameWords Ukrainian = new(
        ["Мудрий", "Хитрий", "Сміливий", "Прудкий", "Спритний", "Учений", "Веселий", "Пильний", "Добрий", "Жвавий", "Кмітливий"],
        ["Пугач", "Лис", "Крук", "Борсук", "Єнот", "Сокіл", "Бобер", "Дельфін", "Журавель", "Кіт", "Тигр", "Їжак"]);

    /// <summary>
    /// Codes must match exactly, so "RU" in capitals gets the English words, as does any unknown
    /// language.
    /// </summary>
    public static NameWords In(string language) => language switch
    {
        "ru" => Russian,
        "ua" => Ukrainian,
        _ => English,
    };
}
