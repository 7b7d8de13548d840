using System.Globalization;
using System.Text.Json;

namespace Brimwell.Platform.Services;

/// <summary>What the ad-mediation service reports about one shown ad.</summary>
public sealed record ImpressionData(string AdUnit, string AdNetwork, string Placement, double Revenue)
{
    /// <summary>Every field at once, as the service hands it to revenue tracking.</summary>
    public string AllData => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["adUnit"] = AdUnit,
        ["adNetwork"] = AdNetwork,
        ["placement"] = Placement,
        ["revenue"] = Revenue,
    });

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"adUnit: {AdUnit}, adNetwork: {AdNetwork}, placement: {Placement}, revenue: {Revenue}");
}
