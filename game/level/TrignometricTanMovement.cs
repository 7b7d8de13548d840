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
        var t = SceneClock.Now;
        Moveposition = new Vector3(
            startPosition.X + MathF.Tan(t * MovementFrequency.X) * Distance.X,
            startPosition.Y + MathF.Tan(t * MovementFrequency.Y) * Distance.Y,
            startPosition.Z + MathF.Tan(t * MovementFrequency.Z) * Distance.Z);
        Transform.LocalPosition = Moveposition;
    }
}
