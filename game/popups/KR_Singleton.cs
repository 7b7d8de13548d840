using Brimwell.Platform.Core;

namespace Brimwell.Game.Popups;

/// <summary>
/// The same single instance as <see cref="SharedSingleton{T}"/>, with the lower-case accessor public as well:
/// the active one found in the scenes, or one made on demand. Once any object of the class is destroyed, or the
/// application quits, no instance is handed out again for the rest of the run.
/// </summary>
public abstract class KR_Singleton<T> : Behaviour where T : Behaviour, new()
{
    private static T? _instance;
    private static bool applicationIsQuitting;
    private static bool enrolled;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            if (SingletonLookup.IsPresent(_instance)) return _instance;
            Enrol();
            _instance = SingletonLookup.FindOrCreate<T>();
            return _instance;
        }
    }

    public static T? instance => Instance;

    /// <summary>Whether an instance is held now; never looks one up.</summary>
    public static bool HasInstance => SingletonLookup.IsPresent(_instance);

    public static bool IsDestroyed => !HasInstance;

    protected override void OnDestroyed() => Close();

    protected override void OnApplicationQuit() => Close();

    private static void Close()
    {
        Enrol();
        _instance = null;
        applicationIsQuitting = true;
    }

    private static void Enrol()
    {
        if (enrolled) return;
        enrolled = true;
        SingletonStates.Enrol(static () =>
        {
            _instance = null;
            applicationIsQuitting = false;
        });
    }
}
