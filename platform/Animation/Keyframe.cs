namespace Brimwell.Platform.Animation;

/// <summary>A value a curve passes through at a time (seconds from the start of its clip).</summary>
public readonly record struct Keyframe(float Time, float Value);
