namespace Brimwell.Game.LevelFormat;

/// <summary>The glass: the centre of its base, standing on a shelf that the level always has under it.</summary>
public sealed record GlassData
{
    public required float X { get; init; }
    public required float Y { get; init; }
}
