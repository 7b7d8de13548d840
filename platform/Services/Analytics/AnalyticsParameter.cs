namespace Brimwell.Platform.Services.Analytics;

/// <summary>
/// One named value of an analytics event: a text, a 32-bit or 64-bit integer, or a double. The value keeps
/// its own type, as the service receives it; a single-precision number becomes the double it widens to.
/// </summary>
public sealed record AnalyticsParameter
{
    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/>, <see cref="int"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    public static AnalyticsParameter Of(string name, string value) => new(name, value);

    public static AnalyticsParameter Of(string name, int value) => new(name, value);

    public static AnalyticsParameter Of(string name, long value) => new(name, value);

    public static AnalyticsParameter Of(string name, double value) => new(name, value);
}
