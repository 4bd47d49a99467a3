/*
 * Turns a compact table of flags and names into a sequence of Townsperson records. All splits each
 * row's names and pairs every one with the row's flag and the language that LanguageOf derives
 * from it. Nothing is cached, so each enumeration builds the records anew, in table order.
 */
namespace Tarvimex.LocalServer.Simulation;

internal sealed record Townsperson(string Name, string Flag, string Language);

/// <summary>Who the simulated players are.</summary>
internal static class Townsfolk
{
    /// <summary>
    /// Names are parted by a comma and one space, exactly as All splits them; without the space two
    /// names would become one. A flag may have several rows, as GB, UA and RU do, and their people
    /// simply add up.
    /// </summary>
    private static readonly (string Flag, string Names)[] Countries =
    [
        ("GB", "Oliver, Poppy, TeaAndTrivia, Alfie, Imogen, Sir Guessalot, Freya W, PubQuizPete, Harriet, Mr Footnote"),
        ("GB", "Nigel, Bookworm Beth, Archie, Marmalade, Rhys, Lady Lexicon"),
        ("US", "Mason, Harper, QuizKid88, Denver Dan, Madison, FactChecker, Tyler J, Savannah, Night Owl, Big Brain Ben"),
        ("UA", "Оксана, Тарас, Соломія, Козак Мамай, Богдан, Зоряна, Всезнайко, Остап, Леся К, Мирослав"),
        ("UA", "Калина, Пан Коцький, Дарина, Назар, Чумак, Ярина"),
        ("RU", "Алёна, Дмитрий, Почемучка, Варвара, Глеб, Кот Учёный, Настя М, Эрудит77, Тимофей, Полина"),
        ("RU", "Фёдор, Книгочей, Ульяна, Арсений"),
        ("KZ", "Айгерим, Нурлан, Дана, Степной Волк"),
        ("DE", "Lukas, Greta, Besserwisser, Jonas K, Annika, Herr Atlas"),
        ("FR", "Camille, Bastien, Le Penseur, Margaux, Hugo, Madeleine"),
        ("ES", "Mateo, Carmen, Sabelotodo, Pablo R, Nuria"),
        ("IT", "Giulia, Lorenzo, Il Dottore, Chiara, Enzo"),
        ("PL", "Kasia, Marek, Zofia, Pan Quiz, Wojtek"),
        ("BR", "Thiago, Larissa, Capivara, Rafa, Bruna"),
        ("IN", "Aarav, Priya, Chai Master, Rohan, Ananya"),
        ("JP", "Haruto, Sakura, Tanuki, Yui, Ren"),
        ("CA", "Liam, Maple Mind, Chloe, Gord"),
        ("AU", "Matilda, Quokka, Lachlan, Sienna"),
        ("SE", "Astrid, Nils, Fika Time"),
        ("NL", "Sanne, Daan, Tulip"),
        ("TR", "Emre, Elif, Baykus"),
        ("MX", "Ximena, Diego, Axolotl"),
        ("KR", "Minjun, Seoyeon, Jiho"),
        ("NG", "Chidi, Amara, Tunde"),
        ("AR", "Facundo, Sol, Gaucho"),
        ("GR", "Eleni, Nikos, Little Plato"),
        ("FI", "Aino, Onni"),
        ("EG", "Omar, Nour"),
        ("IE", "Saoirse, Cormac"),
        ("GE", "Nino, Giorgi"),
        ("KE", "Wanjiru, Baraka"),
        ("NZ", "Kiwi Kate, Tane"),
        ("CZ", "Tereza, Honza"),
        ("PT", "Duarte, Matilde"),
    ];

    /// <summary>
    /// The KZ row, for example, yields four people with the flag KZ and the language "ru".
    /// </summary>
    public static IEnumerable<Townsperson> All => Countries.SelectMany(
        country => country.Names.Split(", "),
        (country, name) => new Townsperson(name, country.Flag, LanguageOf(country.Flag)));

    /// <summary>
    /// Flags without a case of their own, such as DE or JP, fall to "en", so a new country needs a
    /// case here only if it speaks otherwise.
    /// </summary>
    private static string LanguageOf(string flag) => flag switch
    {
        "UA" => "ua",
        "RU" or "KZ" => "ru",
        _ => "en",
    };
}
