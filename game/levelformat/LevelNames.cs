namespace Brimwell.Game.LevelFormat;

/// <summary>
/// How a level file spells the values of its named fields: each value's own name in lower case ("water",
/// "box", "loose", "move"), exactly; the shipped levels spell them so.
/// </summary>
internal static class LevelNames
{
    public static string Of<T>(T value) where T : struct, Enum
    {
        var index = Array.IndexOf(Names<T>.Values, value);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"{typeof(T).Name} has no such value to write");
        return Names<T>.Spelled[index];
    }

    public static bool TryRead<T>(string name, out T value) where T : struct, Enum
    {
        var index = Array.IndexOf(Names<T>.Spelled, name);
        value = index < 0 ? default : Names<T>.Values[index];
        return index >= 0;
    }

    /// <summary>The names a file may give, as an error lists them: "water", "gas", "lava".</summary>
    public static string Listed<T>() where T : struct, Enum => string.Join(", ", Names<T>.Spelled.Select(n => $"\"{n}\""));

    private static class Names<T> where T : struct, Enum
    {
        public static readonly T[] Values = Enum.GetValues<T>();
        public static readonly string[] Spelled = Values.Select(v => v.ToString().ToLowerInvariant()).ToArray();
    }
}
