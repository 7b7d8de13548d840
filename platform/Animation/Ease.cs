namespace Brimwell.Platform.Animation;

/// <summary>How a tween's progress bends over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    /// <summary>Overshoots a little and settles back: a "pop".</summary>
    OutBack,
}
