using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace NetCafe.Engine.Prefs;

/// <summary>
/// Makes sure a table is the one the game creates, by its declared shape: the same columns, types,
/// keys and constraints, not just the same name. A table of another shape is another program's.
/// </summary>
public static partial class SqliteTableShape
{
    /// <summary>Creates the table with <paramref name="createSql"/> when missing.</summary>
    /// <exception cref="ForeignStoreException">A table of that name exists with another declaration.</exception>
    public static void Require(SqliteConnection connection, string table, string createSql)
    {
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT sql FROM sqlite_master WHERE type = 'table' AND name = $name";
            command.Parameters.AddWithValue("$name", table);
            if (command.ExecuteScalar() is string declared)
            {
                if (Normal(declared) != Normal(createSql))
                    throw new ForeignStoreException($"its {table} table is not the game's ({Engine.Core.LogText.Cut(declared)})", walMayBeTheCause: false);
                return;
            }
        }
        using var create = connection.CreateCommand();
        create.CommandText = createSql;
        create.ExecuteNonQuery();
    }

    private static string Normal(string sql) =>
        Spaces().Replace(sql.Replace("IF NOT EXISTS", "", StringComparison.OrdinalIgnoreCase), " ").Replace(" (", "(", StringComparison.Ordinal).Replace("( ", "(", StringComparison.Ordinal).Replace(" )", ")", StringComparison.Ordinal).Trim().ToUpperInvariant();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
