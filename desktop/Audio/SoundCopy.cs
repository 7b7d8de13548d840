using Raylib_cs;

namespace Brimwell.Desktop.Audio;

/// <summary>One copy of a clip's sound, lent to one voice at a time.</summary>
internal sealed class SoundCopy
{
    private bool taken;

    public SoundCopy(Sound sound) => Sound = sound;

    public Sound Sound { get; }

    public bool TryTake()
    {
        if (taken || Raylib.IsSoundPlaying(Sound)) return false;
        taken = true;
        return true;
    }

    public void Release()
    {
        Raylib.StopSound(Sound);
        taken = false;
    }
}
