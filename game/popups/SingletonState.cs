using Brimwell.Platform.Core;

namespace Brimwell.Game.Popups;

/// <summary>
/// The single-instance state of one behaviour class, shared by both singleton bases: the instance handed
/// out, and whether the class has closed for the rest of the run.
/// </summary>
internal static class SingletonState<T> where T : Behaviour, new()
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

    public static bool HasInstance => SingletonLookup.IsPresent(_instance);

    public static void Close()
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
