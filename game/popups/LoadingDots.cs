using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Popups;

/// <summary>
/// Turns a ring of dots into a spinner: the brightest dot walks round the ring with a fading tail. It runs on
/// unscaled time, so the indicator keeps turning while the game's time stands still.
/// </summary>
public class LoadingDots : Behaviour
{
    public const float StepSeconds = 0.09f;
    private const float TailFade = 0.11f;
    private const float Faintest = 0.18f;

    public Image[] dots = Array.Empty<Image>();

    protected override void Update()
    {
        var count = dots.Length;
        if (count == 0) return;
        var head = (int)(Time.UnscaledTime / StepSeconds) % count;
        for (var i = 0; i < count; i++)
        {
            var behind = (head - i + count) % count;
            dots[i].Color = dots[i].Color.WithAlpha(MathF.Max(Faintest, 1f - behind * TailFade));
        }
    }
}
