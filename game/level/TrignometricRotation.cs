/*
 * Saves the starting angles once, then on each update derives the angles from them and the scene
 * clock, never from the previous frame's result.
 */
using System.Numerics;
using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>Swings its object's angles on a sine about the angles it started with.</summary>
public sealed class TrignometricRotation : Behaviour
{
    public Vector3 AngleLimit;
    public Vector3 RotationFrequency;
    public Vector3 FinalRotation;
    public Vector3 StartRotation;

    protected override void Start() => StartRotation = Transform.LocalEulerAngles;

    protected override void Update()
    {
        // A limit or frequency of about zero on all axes leaves the angles untouched.
        if (SceneClock.NearlyEqual(AngleLimit, Vector3.Zero) || SceneClock.NearlyEqual(RotationFrequency, Vector3.Zero)) return;
        FinalRotation = SceneClock.Wave(StartRotation, AngleLimit, RotationFrequency, MathF.Sin);
        Transform.LocalEulerAngles = FinalRotation;
    }
}
