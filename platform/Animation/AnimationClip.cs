namespace Brimwell.Platform.Animation;

/// <summary>
/// A named, authored animation of one object: a curve for its uniform local scale and one for its alpha
/// (its canvas group's, or its sprite's when it has no group). Either curve may be absent. Clips are shared
/// between the objects that play them and are not changed once made.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, AnimationCurve? scale = null, AnimationCurve? alpha = null, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Scale = scale;
        Alpha = alpha;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    public AnimationCurve? Scale { get; }

    public AnimationCurve? Alpha { get; }

    /// <summary>A looping clip starts over at its end; one that does not holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>The time within the clip that a state's time stands for.</summary>
    public float ClipTime(float time)
    {
        if (Length <= 0f) return 0f;
        if (!Loop) return Math.Clamp(time, 0f, Length);
        var t = time % Length;
        return t < 0f ? t + Length : t;
    }
}
