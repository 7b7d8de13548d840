/*
 * Stores each analytics event as one row and each of its parameters as a row of its own, with its
 * position, a kind word and the value. Add turns one event into a batch of inserts for a single
 * Write, and KindOf picks the kind words. All and Counts read the rows back, match parameters to
 * events through a lookup, and rely on ReadValue to restore the type from the kind word. KindOf
 * and ReadValue must therefore stay in step when a type is added.
 */
using System.Globalization;
using Brimwell.Platform.Services.Shared;
using Microsoft.Data.Sqlite;

namespace Brimwell.Platform.Services.Analytics;

/// <summary>The analytics events kept in the services' file, each with its parameters in order and their types.</summary>
public sealed class AnalyticsEventTable
{
    /// <summary>
    /// These words are stored with each parameter, so changing one would leave rows written under
    /// the old word to be read as doubles, the fallback in ReadValue.
    /// </summary>
    private const string Text = "text";
    private const string Int32 = "int32";
    private const string Int64 = "int64";
    private const string Double = "double";

    private readonly ServiceDatabase database;

    public AnalyticsEventTable(ServiceDatabase database) => this.database = database;

    /// <summary>Every kept event, oldest first.</summary>
    public IReadOnlyList<RecordedAnalyticsEvent> All()
    {
        var parameters = database.Read(static r => (Event: r.GetInt64(0), Parameter: ReadParameter(r, 1)),
                "SELECT event_id, name, kind, value FROM analytics_parameters ORDER BY event_id, position")
            .ToLookup(static p => p.Event, static p => p.Parameter);
        // An event without parameters has no entry in the lookup, which then yields an empty
        // sequence rather than throwing.
        return database.Read(r => new RecordedAnalyticsEvent(r.GetString(1), parameters[r.GetInt64(0)].ToArray()),
            "SELECT id, name FROM analytics_events ORDER BY id");
    }

    /// <summary>Events by name, and under each name its parameter values by how often they came.</summary>
    public IReadOnlyList<AnalyticsEventCount> Counts()
    {
        // Grouping by kind as well as value keeps an int 5 and a long 5 apart. Kind is column 2
        // and value column 3, as ReadValue expects, so the count is column 4.
        var values = database.Read(static r => (Event: r.GetString(0), Count: new AnalyticsValueCount(r.GetString(1), ReadValue(r, 2), r.GetInt32(4))),
                "SELECT e.name, p.name, p.kind, p.value, COUNT(*) FROM analytics_parameters p JOIN analytics_events e ON e.id = p.event_id " +
                "GROUP BY e.name, p.name, p.kind, p.value ORDER BY e.name, p.name, COUNT(*) DESC, p.value")
            .ToLookup(static v => v.Event, static v => v.Count);
        return database.Read(r => new AnalyticsEventCount(r.GetString(0), r.GetInt32(1), values[r.GetString(0)].ToArray()),
            "SELECT name, COUNT(*) FROM analytics_events GROUP BY name ORDER BY name");
    }

    internal void Add(string name, IReadOnlyList<AnalyticsParameter> parameters, DateTime loggedAtUtc)
    {
        // The event insert must stay first, because each parameter insert finds its event through
        // the highest id. Two parameters give three statements, with positions 0 and 1.
        var statements = new List<SqlStatement>
        {
            new("INSERT INTO analytics_events (logged_at, name) VALUES ($at, $name)",
                ("$at", loggedAtUtc.ToString("O", CultureInfo.InvariantCulture)), ("$name", name)),
        };
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            // The event row was inserted by this same transaction, so it holds the highest identifier.
            statements.Add(new SqlStatement(
                "INSERT INTO analytics_parameters (event_id, position, name, kind, value) " +
                "VALUES ((SELECT max(id) FROM analytics_events), $position, $name, $kind, $value)",
                ("$position", i), ("$name", p.Name), ("$kind", KindOf(p.Value)), ("$value", p.Value)));
        }
        database.Write("the analytics event " + name, statements.ToArray());
    }

    internal void Clear() => database.Write("the removal of the analytics events",
        new SqlStatement("DELETE FROM analytics_parameters"), new SqlStatement("DELETE FROM analytics_events"));

    /// <summary>
    /// Throws while the statements are still being built, so an unsupported type stops Add before
    /// Write and nothing of the event is stored.
    /// </summary>
    private static string KindOf(object value) => value switch
    {
        string => Text,
        int => Int32,
        long => Int64,
        double => Double,
        _ => throw new ArgumentException($"An analytics value cannot be a {value.GetType().Name}"),
    };

    private static AnalyticsParameter ReadParameter(SqliteDataReader r, int column) => ReadValue(r, column + 1) switch
    {
        string text => AnalyticsParameter.Of(r.GetString(column), text),
        int whole => AnalyticsParameter.Of(r.GetString(column), whole),
        long whole => AnalyticsParameter.Of(r.GetString(column), whole),
        var number => AnalyticsParameter.Of(r.GetString(column), (double)number),
    };

    /// <summary>The value in the column after its kind, with the type it was logged with.</summary>
    private static object ReadValue(SqliteDataReader r, int kindColumn) => r.GetString(kindColumn) switch
    {
        Text => r.GetString(kindColumn + 1),
        Int32 => r.GetInt32(kindColumn + 1),
        Int64 => r.GetInt64(kindColumn + 1),
        _ => r.GetDouble(kindColumn + 1),
    };
}
