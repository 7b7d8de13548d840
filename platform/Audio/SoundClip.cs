namespace Brimwell.Platform.Audio;

/// <summary>
/// A sound, by name and length. The engine only names and times clips; the host makes the real sound for
/// the name (synthesised at start-up, so no sound files ship) and plays it.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float lengthSeconds)
    {
        Name = name;
        Length = Math.Max(0f, lengthSeconds);
    }

    public string Name { get; }

    /// <summary>Seconds from start to end; a clip that does not loop counts as playing for this long.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
