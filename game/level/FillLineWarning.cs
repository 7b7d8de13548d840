using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>Makes the glass's fill line blink red once its animator plays the obstacle warning; with less motion asked for, it turns red and stays so.</summary>
public sealed class FillLineWarning : Behaviour
{
    public const string WarningState = "AqLineAnimation";

    public SpriteRenderer? line;
    private Animator? animator;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (line is null || animator is null || !animator.IsPlaying(WarningState)) return;
        var blink = ReducedMotion.IsOnIn(Runtime.Of(this)) ? 1f : 0.5f + 0.5f * MathF.Sin(Time.GameTime * 10f);
        line.Color = Color.Lerp(Color.White, new Color(0.9f, 0.2f, 0.15f), blink);
    }
}
