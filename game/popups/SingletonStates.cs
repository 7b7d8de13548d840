namespace Brimwell.Game.Popups;

/// <summary>
/// The reset list of the per-type states of <see cref="SharedSingleton{T}"/> and <see cref="KR_Singleton{T}"/>.
/// Each closed type enrols itself the first time its state changes, so the boot resets every type that
/// was ever used without a list of them to keep up to date.
/// </summary>
internal static class SingletonStates
{
    private static readonly List<Action> resets = new();

    public static void Enrol(Action reset) => resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in resets) reset();
    }
}
