/*
 * Chooses the chest's picture on each update by asking the animator on the same object whether the
 * opening state is playing, and shows the closed chest otherwise.
 */
using Brimwell.Game.Art;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Core;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

/// <summary>Shows the chest open once its animator plays the opening.</summary>
public sealed class ChestLid : Behaviour
{
    public const string OpenState = "Chest_Open";

    private Animator? animator;
    private Image? image;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        image = GetComponent<Image>();
    }

    protected override void Update()
    {
        // Needs both components; lacking either, it leaves the picture alone.
        if (animator is null || image is null) return;
        image.Sprite = animator.IsPlaying(OpenState) ? UiArt.ChestOpen : UiArt.Chest;
    }
}
