using System.Numerics;
using Brimwell.Platform.Physics;

namespace Brimwell.Game.Boot;

/// <summary>The rules of the game's physics world, given to the runtime at boot.</summary>
public static class GamePhysics
{
    public static PhysicsSetup Setup { get; } = new()
    {
        // Steam and gas drops meet only each other. They must never count in the glass or rest on a line
        // (that would read as water), and steam must rise through obstacles instead of piling under them;
        // touching each other makes a gas stream spread into a soft cloud instead of one dot of drops
        // stacked on the spawn point.
        Layers = LayerCollisionMatrix.AllCollide.WithOnly(PhysicsLayers.Gas, PhysicsLayers.Gas),
        // Cells a little larger than a drop, where most of a level's bodies are; 64 units to a side, far more
        // than the screen, so only a stray leaving it ends in the edge cells.
        Grid = new BroadPhaseGrid(cellSize: 0.25f, cells: 256),
        // A level's shapes: a shelf with the glass's trigger on it, a drawn line of thin segments and a tap's
        // worth of drops poured onto them, long enough for the pile to settle.
        WarmUp = new WarmUpScene
        {
            FloorSize = new Vector2(6f, 0.2f),
            SensorSide = 1f,
            RowBoxes = 20,
            RowBoxSize = new Vector2(0.1f, 0.05f),
            Circles = 60,
            CircleRadius = 0.06f,
            CircleColumns = 6,
            Steps = 90,
        },
    };
}
