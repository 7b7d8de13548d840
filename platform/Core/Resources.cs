namespace Brimwell.Platform.Core;

/// <summary>
/// Templates by resource path. A template is built on first load and kept (inactive, surviving scene
/// loads) so that clones of it can be made at any time.
/// </summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> built = new(StringComparer.Ordinal);

    public void Register(string path, Func<SceneObject> build) => builders[path] = build;

    public bool Contains(string path) => builders.ContainsKey(path);

    /// <summary>The template at the path, or null (with a log line) when nothing is registered there.</summary>
    public SceneObject? Load(string path)
    {
        if (built.TryGetValue(path, out var template) && !template.IsDestroyed) return template;
        if (!builders.TryGetValue(path, out var build))
        {
            Log.Error($"No resource at '{path}'");
            return null;
        }
        template = build();
        template.SetActive(false);
        SceneObject.SurviveSceneLoads(template);
        built[path] = template;
        return template;
    }

    /// <summary>Loads the template and returns an active copy of it without a parent.</summary>
    public SceneObject? Instantiate(string path)
    {
        var template = Load(path);
        if (template is null) return null;
        var copy = SceneObject.Clone(template);
        copy.SetActive(true);
        return copy;
    }
}
