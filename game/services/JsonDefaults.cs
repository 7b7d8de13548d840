using System.Text.Json.Nodes;

namespace Brimwell.Game.Services;

/// <summary>
/// Fills the members a JSON object leaves out with a record's own defaults. The compiled JSON readers give a
/// missing init-only member its type's zero, not the value the record declares, so what a file leaves out is
/// filled in from a default record, written out by the same reader's context, before it is read.
/// </summary>
public static class JsonDefaults
{
    /// <summary>Adds to <paramref name="target"/> every member of <paramref name="defaults"/> it lacks; nested objects are filled the same way.</summary>
    public static void Fill(JsonObject target, JsonObject defaults)
    {
        foreach (var (name, value) in defaults)
        {
            if (!target.TryGetPropertyValue(name, out var present)) target[name] = value?.DeepClone();
            else if (present is JsonObject inner && value is JsonObject innerDefaults) Fill(inner, innerDefaults);
        }
    }

    /// <summary>Fills each object of an array with the defaults of its element records.</summary>
    public static void FillEach(JsonNode? array, JsonObject defaults)
    {
        if (array is not JsonArray items) return;
        foreach (var item in items)
            if (item is JsonObject o) Fill(o, defaults);
    }
}
