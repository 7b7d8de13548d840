using Brimwell.Platform.Core;

namespace Brimwell.Game.Popups;

/// <summary>The find-or-create step the two singleton bases share.</summary>
internal static class SingletonLookup
{
    /// <summary>An engine reference counts as absent once its object is destroyed.</summary>
    public static bool IsPresent<T>(T? component) where T : Component => component is not null && component.IsAlive;

    /// <summary>The first active T in the loaded scenes, or a new one on a new object named after the class.</summary>
    public static T FindOrCreate<T>() where T : Behaviour, new()
    {
        var found = SceneObject.FindFirstOfType<T>();
        if (found is not null) return found;
        var holder = new SceneObject(typeof(T).Name);
        return holder.AddComponent<T>();
    }
}
