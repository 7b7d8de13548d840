/*
 * Turns the text of one inbox file into a PushMessage, and is strict about it: malformed JSON, a
 * wrong value type or an unknown member ends in a FormatException. LocalMessagingService catches
 * that type, rejects the file and logs the exception's text after "was not delivered: ", so the
 * texts here are worded to continue that phrase.
 */
using System.Text.Json;

namespace Brimwell.Platform.Services.Messaging;

/// <summary>
/// Reads a push message dropped into the inbox folder as a JSON object:
/// <c>{"from": "sender", "link": "https://...", "data": {"key": "value"}}</c>, every member optional.
/// </summary>
internal static class PushMessageFile
{
    /// <summary>The message in the file; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static PushMessage Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException("it is not JSON: " + e.Message, e);
        }
        // The document owns the memory its elements read from, so the strings are taken out before
        // it is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("it must hold one JSON object");
            // These defaults stand for absent members: {} gives an empty sender, no link and no
            // data.
            var from = "";
            Uri? link = null;
            var data = new List<KeyValuePair<string, string>>();
            foreach (var member in root.EnumerateObject())
            {
                switch (member.Name)
                {
                    case "from":
                        from = Text(member);
                        break;
                    case "link":
                        if (!Uri.TryCreate(Text(member), UriKind.Absolute, out link)) throw new FormatException("\"link\" must be an absolute address");
                        break;
                    case "data":
                        if (member.Value.ValueKind != JsonValueKind.Object) throw new FormatException("\"data\" must be an object of texts");
                        // Entries are appended, never merged: {"a": "1", "a": "2"} gives two
                        // pairs, in that order.
                        foreach (var entry in member.Value.EnumerateObject()) data.Add(new(entry.Name, Text(entry)));
                        break;
                    default:
                        throw new FormatException($"\"{member.Name}\" is not a field of a message (from, link, data)");
                }
            }
            return new PushMessage(from, link, data);
        }
    }

    /// <summary>
    /// A JSON null is refused like a number would be, so GetString cannot return null here.
    /// </summary>
    private static string Text(JsonProperty member) =>
        member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : throw new FormatException($"\"{member.Name}\" must be a text");
}
