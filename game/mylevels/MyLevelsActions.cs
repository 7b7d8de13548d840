namespace Brimwell.Game.MyLevels;

/// <summary>Where the list's buttons lead: the boot, which knows the editor and the menu, hands them over.</summary>
public sealed record MyLevelsActions(Action<MyLevelEntry> Play, Action<MyLevelEntry> Edit, Action New, Action Back);
