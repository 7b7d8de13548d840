namespace Brimwell.Game.MyLevels;

/// <summary>
/// Where the list's buttons lead, handed over by the launch, which knows the editor and the menu; and the folder's
/// levels read again, after one is deleted (false when it could not be).
/// </summary>
public sealed record MyLevelsActions(Action<MyLevelEntry> Play, Action<MyLevelEntry> Edit, Action New, Action Back,
    Func<MyLevelEntry, bool> Delete, Func<IReadOnlyList<MyLevelEntry>> Read);
