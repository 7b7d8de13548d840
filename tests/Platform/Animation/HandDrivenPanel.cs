using System.Collections;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Tests.Platform.Animation;

/// <summary>
/// Steps a clip by hand on unscaled time, the way menu panels do: enable, move, sample, disable, once a frame,
/// recording the scale each sample left on the object.
/// </summary>
public sealed class HandDrivenPanel : Behaviour
{
    public List<float> SampledScales { get; } = new();

    public int Runs { get; private set; }

    public bool Finished { get; private set; }

    public IEnumerator Drive(string clip, float speed)
    {
        var anim = GetComponent<ClipAnimation>()!;
        anim.Play(clip);
        var state = anim[clip]!;
        state.Time = 0f;
        var clock = Runtime.Current.Clock;
        while (true)
        {
            Runs++;
            if (state.Time >= state.Length) break;
            state.Enabled = true;
            state.Time += Math.Min(clock.UnscaledFrameTime, clock.MaximumFrameTime) * speed;
            anim.Sample();
            state.Enabled = false;
            SampledScales.Add(Transform.LocalScale.X);
            yield return null;
        }
        Finished = true;
    }
}
