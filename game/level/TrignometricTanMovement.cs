using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Moves its object on a tangent path: it races off and comes back from the other side.</summary>
public sealed class TrignometricTanMovement : Behaviour
{
    public Vector3 Distance;
    public Vector3 MovementFrequency;
    public Vector3 Moveposition;
    public Vector3 startPosition;
    /// <summary>Carried for symmetry with the sine movement; the tangent path ignores it.</summary>
    public bool circular;

    protected override void Start() => startPosition = Transform.LocalPosition;

    protected override void Update()
    {
        Moveposition = SceneClock.Wave(startPosition, Distance, MovementFrequency, MathF.Tan);
        Transform.LocalPosition = Moveposition;
    }
}
