using Brimwell.Platform.Core;

namespace Brimwell.Game.Popups;

/// <summary>
/// Gives a behaviour class one instance that any code reaches through <see cref="Instance"/>: the active one
/// found in the scenes, or one made on demand. Once any object of the class is destroyed, or the application
/// quits, no instance is handed out again for the rest of the run.
/// </summary>
public abstract class SharedSingleton<T> : Behaviour where T : Behaviour, new()
{
    public static T? Instance => SingletonState<T>.Instance;

    // The lower-case accessor stays private here; KR_Singleton makes it public.
    private static T? instance => Instance;

    /// <summary>Whether an instance is held now; never looks one up.</summary>
    public static bool HasInstance => SingletonState<T>.HasInstance;

    public static bool IsDestroyed => !HasInstance;

    protected override void OnDestroyed() => SingletonState<T>.Close();

    protected override void OnApplicationQuit() => SingletonState<T>.Close();
}
