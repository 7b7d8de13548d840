using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>
/// The fish is alive while it waits: it drifts to and fro, bobs, turns to face its way and blinks. Once the
/// water comes and the fish swims for real, the drift settles back to the middle so the swim has the glass.
/// </summary>
public sealed class FishIdle : Behaviour
{
    public const float Drift = 0.08f;
    public const float BlinkEvery = 3.2f;
    public const float BlinkLength = 0.14f;

    public Behaviour? swim;
    public Sprite[] open = Array.Empty<Sprite>();
    public Sprite[] blinking = Array.Empty<Sprite>();
    private float settle = 1f;
    private float lastX;

    protected override void Update()
    {
        var t = Time.TimeSinceSceneLoad;
        settle = swim is { Enabled: true } ? MathF.Max(0f, settle - Time.FrameTime * 2f) : settle;
        var x = Drift * settle * MathF.Sin(t * 0.9f);
        var y = 0.025f * settle * MathF.Sin(t * 2.3f);
        Transform.LocalPosition = new Vector3(x, y, 0f);
        // The swim turns the fish as it goes; the drift only turns it while it is the only motion.
        if (settle > 0f && swim is not { Enabled: true } && MathF.Abs(x - lastX) > 1e-5f)
            Transform.LocalEulerAngles = x < lastX ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        else if (swim is { Enabled: true }) Transform.LocalEulerAngles = Vector3.Zero;
        lastX = x;
        Blink(t % BlinkEvery < BlinkLength);
    }

    private void Blink(bool closed)
    {
        for (var i = 0; i < Transform.ChildCount && i < open.Length && i < blinking.Length; i++)
        {
            var skin = Transform.GetChild(i).SceneObject;
            if (!skin.ActiveSelf || skin.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            renderer.Sprite = closed ? blinking[i] : open[i];
        }
    }
}
