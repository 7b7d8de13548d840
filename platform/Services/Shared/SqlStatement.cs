namespace Brimwell.Platform.Services.Shared;

/// <summary>One SQL statement and its named parameters; values are always passed as parameters, never spliced into the text.</summary>
internal sealed record SqlStatement(string Sql, IReadOnlyList<(string Name, object? Value)> Parameters)
{
    public SqlStatement(string sql, params (string Name, object? Value)[] parameters) : this(sql, (IReadOnlyList<(string, object?)>)parameters) { }
}
