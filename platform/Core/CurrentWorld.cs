namespace Brimwell.Platform.Core;

/// <summary>
/// The world booted last. Only what has no object of its own to ask goes through it: a new object joins it,
/// and the static shortcuts (<see cref="Time"/>, <see cref="SceneObject.Find"/> and its kind) read it.
/// Everything an object does once made goes to the world it joined, even after another is booted.
/// </summary>
internal static class CurrentWorld
{
    private static IObjectWorld? world;

    public static IObjectWorld World => world ?? throw new InvalidOperationException("No runtime has been booted");

    public static bool Exists => world is not null;

    public static void Replace(IObjectWorld next) => world = next;
}
