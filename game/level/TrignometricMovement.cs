/*
 * Recomputes the local position on each update from the scene clock and the position saved at
 * start, so no drift builds up, and remembers the last X to choose which way to face.
 */
using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Moves its object on a sine path about a centre, turned to face the way it travels.</summary>
public sealed class TrignometricMovement : Behaviour
{
    public Vector3 Distance;
    public Vector3 MovementFrequency;
    public Vector3 Moveposition;
    public Vector3 startPosition;
    public bool circular;
    public float lastpos;

    protected override void Start() => startPosition = Transform.LocalPosition;

    protected override void Update()
    {
        var t = SceneClock.Now;
        Moveposition.X = startPosition.X + MathF.Sin(t * MovementFrequency.X) * Distance.X;
        var phaseY = t * MovementFrequency.Y;
        // With equal distances and frequencies on X and Y, the cosine makes the path a circle; at
        // clock 0 it starts Distance.Y from the centre.
        Moveposition.Y = startPosition.Y + (circular ? MathF.Cos(phaseY) : MathF.Sin(phaseY)) * Distance.Y;
        Transform.LocalEulerAngles = Moveposition.X < lastpos ? new Vector3(0, 180, 0) : Vector3.Zero;
        Moveposition.Z = startPosition.Z + MathF.Sin(t * MovementFrequency.Z) * Distance.Z;
        Transform.LocalPosition = Moveposition;
        lastpos = Moveposition.X;
    }
}
