using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brimwell.Platform.Services.Ads;

/// <summary>What the ad-mediation service reports about one shown ad.</summary>
public sealed record ImpressionData(string AdUnit, string AdNetwork, string Placement, double Revenue)
{
    /// <summary>Every field at once, as the service hands it to revenue tracking: one JSON object.</summary>
    public string AllData
    {
        get
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("adUnit", AdUnit);
                json.WriteString("adNetwork", AdNetwork);
                json.WriteString("placement", Placement);
                json.WriteNumber("revenue", Revenue);
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"adUnit: {AdUnit}, adNetwork: {AdNetwork}, placement: {Placement}, revenue: {Revenue}");
}
