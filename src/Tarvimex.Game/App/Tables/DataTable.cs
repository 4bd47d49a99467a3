using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarvimex.Game.App.Tables;

/// <summary>
/// Reads the tables that the server keeps in the data folder. Keys are the records' member names, case and all; a key that
/// is absent or null leaves the member at its default. A missing or malformed file fails and leaves the last table in place.
/// </summary>
internal static class DataTable
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOnNull } },
    };

    /// <summary>The running application's table of this type, empty until it is loaded.</summary>
    public static T Get<T>() where T : class, new() => Application.Current.State<T>();

    public static void Load<T>(string fileName) where T : class => Application.Current.Register(Read<T>(fileName));

    public static T Read<T>(string fileName) where T : class =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Application.Current.DataPath(fileName)), Options)
        ?? throw new JsonException($"{fileName} holds no table.");

    private static void KeepDefaultsOnNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;

            property.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }
}
