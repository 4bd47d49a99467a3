/*
 * Represents one month as a year and a number from 1 to 12, with its end as a time and its name in
 * the viewer's language.
 */
namespace Tarvimex.LocalServer.Leagues;

/// <summary>A calendar month, by UTC.</summary>
public sealed record Month(int Year, int Number)
{
    /// <summary>
    /// NameIn splits these at spaces and picks by Number - 1, so each needs twelve single words in
    /// calendar order.
    /// </summary>
    private const string English = "January February March April May June July August September October November December";
    private const string Russian = "Январь Февраль Март Апрель Май Июнь Июль Август Сентябрь Октябрь Ноябрь Декабрь";
    private const string Ukrainian = "Січень Лютий Березень Квітень Травень Червень Липень Серпень Вересень Жовтень Листопад Грудень";

    private DateTimeOffset Beginning => new(Year, Number, 1, 0, 0, 0, TimeSpan.Zero);

    public static Month Of(DateTimeOffset time) => new(time.UtcDateTime.Year, time.UtcDateTime.Month);

    /// <summary>
    /// Going through a date carries the year: January plus -1 is December of the year before.
    /// </summary>
    public Month Plus(int months) => Of(Beginning.AddMonths(months));

    /// <summary>In Unix milliseconds.</summary>
    public long End() => Beginning.AddMonths(1).ToUnixTimeMilliseconds();

    public string NameIn(string language)
    {
        var names = language switch
        {
            "ru" => Russian,
            "ua" => Ukrainian,
            _ => English,
        };
        return $"{names.Split(' ')[Number - 1]} {Year}";
    }
}
