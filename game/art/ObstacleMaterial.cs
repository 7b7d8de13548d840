namespace Brimwell.Game.Art;

/// <summary>What an obstacle looks made of; it follows from how the obstacle behaves, never the other way round.</summary>
public enum ObstacleMaterial
{
    Stone,
    Wood,
    Metal,
    Hot,
}
