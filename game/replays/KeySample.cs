namespace Brimwell.Game.Replays;

/// <summary>A key pressed in frame <see cref="Frame"/>: a key's name, or "Back" for the back key.</summary>
public sealed record KeySample(int Frame, string Key);
