namespace Brimwell.Platform.Services.Shared;

/// <summary>Texts the local services keep between runs by key, such as the app instance and the messaging token.</summary>
internal sealed class ServiceValueTable
{
    private readonly ServiceDatabase database;

    public ServiceValueTable(ServiceDatabase database) => this.database = database;

    public string? Get(string key) =>
        database.Read(static r => r.GetString(0), "SELECT value FROM service_values WHERE key = $key", ("$key", key)).FirstOrDefault();

    public void Set(string key, string value) => database.Write("the service value " + key, new SqlStatement(
        "INSERT INTO service_values (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
        ("$key", key), ("$value", value)));

    /// <summary>The kept value, or a new one made and kept now.</summary>
    public string GetOrCreate(string key, Func<string> make)
    {
        var value = Get(key);
        if (value is not null) return value;
        value = make();
        Set(key, value);
        return value;
    }
}
