using System.Collections;
using Brimwell.Game.Popups;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Game.Menus;

/// <summary>
/// A menu screen that shows and hides itself with a named clip. The clip is stepped by hand on unscaled
/// frame time, so screens animate at the same pace whatever the game's time scale is.
/// </summary>
public sealed class CPanel : KR_Singleton<CPanel>
{
    public const string ShowClipName = "ScreenMenuOn";
    public const string HideClipName = "ScreenMenuOff";

    private bool _isPlaying;
    public string hide = HideClipName;
    public string show = ShowClipName;
    public string currentClip = "";
    public ClipAnimation? anim;
    public float AnimSpeed = 2f;

    /// <summary>True while a clip routine of this panel runs.</summary>
    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            if (_isPlaying != value) _isPlaying = value;
        }
    }

    protected override void Awake() => anim = GetComponent<ClipAnimation>();

    /// <summary>Shows or hides the panel with its clip; the object stays up until a hide clip has ended.</summary>
    public void SetVisible(bool visible, bool immediate)
    {
        if (visible == SceneObject.ActiveSelf) return;
        currentClip = "";
        string clip;
        if (visible)
        {
            SceneObject.SetActive(true);
            if (show.Length == 0) return;
            clip = show;
        }
        else
        {
            if (hide.Length == 0)
            {
                SceneObject.SetActive(false);
                return;
            }
            clip = hide;
        }
        currentClip = clip;
        if (!immediate) StartRoutine(PlayClipRoutine(currentClip));
        else if (anim?[currentClip] is { } state) state.Time = state.Length;
    }

    /// <summary>Starts the clip at once, beside any routine already running.</summary>
    public void Play(string clip) => StartRoutine(PlayClipRoutine(clip));

    /// <summary>Starts the clip unless one is already playing.</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying) StartRoutine(PlayClipRoutine(clip));
    }

    public IEnumerator PlayClipRoutine(string clip)
    {
        if (!isPlaying) isPlaying = true;
        var state = anim is not null && anim.Play(clip) ? anim[clip] : null;
        if (state is null)
        {
            // Without its clip the panel still ends up where it was asked to be, only without the motion.
            Finish(clip);
            yield break;
        }
        state.Time = 0f;
        var clock = Runtime.Of(this).Clock;
        while (state.Time < state.Length)
        {
            state.Enabled = true;
            state.Time += Math.Min(clock.UnscaledFrameTime, clock.MaximumFrameTime) * AnimSpeed;
            anim!.Sample();
            state.Enabled = false;
            yield return Wait.Frame;
        }
        Finish(clip);
    }

    private void Finish(string clip)
    {
        isPlaying = false;
        if (clip == hide) SceneObject.SetActive(false);
    }
}
