/*
 * Compares ImpressionData.AllData, character for character, with what System.Text.Json writes for
 * a dictionary of the same four values, so key order, escaping and number format all follow the
 * serializer. The cases cover quotes, markup characters, non-ASCII text, an empty placement and a
 * revenue large enough for exponent form.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brimwell.Platform.Services.Ads;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Ads;

public sealed class ImpressionDataTests
{
    [Theory]
    [InlineData("rewarded", "local", "DefaultRewardedVideo", 0.0125)]
    [InlineData("a \"quoted\" <unit> & more", "ünïcode ✓", "", 0)]
    [InlineData("x", "y", "z", 1e21)]
    public void All_data_is_the_json_object_a_serializer_makes_of_the_four_fields(string unit, string network, string placement, double revenue)
    {
        // The keys are added in the order AllData must write them, as the comparison is on the
        // whole string.
        var expected = JsonSerializer.Serialize(
            new Dictionary<string, object> { ["adUnit"] = unit, ["adNetwork"] = network, ["placement"] = placement, ["revenue"] = revenue },
            new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() });

        Assert.Equal(expected, new ImpressionData(unit, network, placement, revenue).AllData);
    }
}
