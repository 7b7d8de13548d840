/*
 * Checks how PushMessageFile.Parse treats JSON text: an empty object gives usable defaults, while
 * malformed input ends in a FormatException whose message says what is wrong.
 */
using Brimwell.Platform.Services.Messaging;
using Xunit;

namespace Brimwell.Tests.Platform.Services.Messaging;

public sealed class PushMessageFileTests
{
    [Fact]
    public void Every_member_is_optional()
    {
        var message = PushMessageFile.Parse("{}");
        Assert.Equal("", message.From);
        Assert.Null(message.Link);
        Assert.Empty(message.Data);
    }

    /// <summary>
    /// Each row pairs a bad input with a fragment of the expected message, so rewording a message
    /// in the parser can break its row here.
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{"from": 1}""", "\"from\" must be a text")]
    [InlineData("""{"link": "news"}""", "\"link\" must be an absolute address")]
    [InlineData("""{"data": ["a"]}""", "\"data\" must be an object")]
    [InlineData("""{"data": {"a": 1}}""", "\"a\" must be a text")]
    [InlineData("""{"title": "x"}""", "\"title\" is not a field")]
    public void A_malformed_file_is_refused_saying_what_is_wrong(string json, string reason)
    {
        var error = Assert.Throws<FormatException>(() => PushMessageFile.Parse(json));
        Assert.Contains(reason, error.Message);
    }
}
