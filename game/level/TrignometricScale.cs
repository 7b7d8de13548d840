using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Pulses its object's scale on a sine about the scale it started with.</summary>
public sealed class TrignometricScale : Behaviour
{
    public Vector3 ScaleLimit;
    public Vector3 ScaleFrequency;
    public Vector3 FinalScale;
    /// <summary>The scale at start (named so in the level data, though it holds a scale).</summary>
    public Vector3 StartRotation;

    protected override void Start() => StartRotation = Transform.LocalScale;

    protected override void Update()
    {
        FinalScale = SceneClock.Wave(StartRotation, ScaleLimit, ScaleFrequency, MathF.Sin);
        Transform.LocalScale = FinalScale;
    }
}
