namespace Brimwell.Tests.Platform.Core;

/// <summary>
/// The order in which behaviours' steps ran, as "label.Step@frame". A class of its own rather than a list, so that
/// a clone of a recording behaviour writes into the same journal instead of a copy of it.
/// </summary>
public sealed class StepJournal
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>The entries of one label, without the label.</summary>
    public IEnumerable<string> Of(string label) =>
        entries.Where(e => e.StartsWith(label + ".", StringComparison.Ordinal)).Select(e => e[(label.Length + 1)..]);
}
