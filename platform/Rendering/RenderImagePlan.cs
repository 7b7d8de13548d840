using Brimwell.Platform.Core;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// What the render-image steps of a camera ask for in one rendered frame, in order: temporary images taken
/// and returned, four-tap passes and plain copies. The steps only describe; the host carries the plan out on
/// the GPU afterwards, so the same plan can be checked headless. One plan is reused frame after frame.
/// </summary>
public sealed class RenderImagePlan
{
    private readonly List<RenderImageCommand> commands = new();
    private readonly List<RenderImage> taken = new();

    public RenderImagePlan(RenderImagePool pool) => Pool = pool;

    public RenderImagePool Pool { get; }

    public IReadOnlyList<RenderImageCommand> Commands => commands;

    /// <summary>Images this plan took and has not returned yet.</summary>
    public int HeldCount => taken.Count;

    public RenderImage TakeTemporary(int width, int height, int depthBits = 0)
    {
        var image = Pool.Take(width, height, depthBits);
        taken.Add(image);
        commands.Add(new RenderImageCommand(RenderImageCommandKind.Take, null, image));
        return image;
    }

    public void ReturnTemporary(RenderImage image)
    {
        taken.Remove(image);
        if (Pool.Return(image)) commands.Add(new RenderImageCommand(RenderImageCommandKind.Return, image, null));
    }

    /// <summary>Draws <paramref name="destination"/> fully with the material, reading <paramref name="source"/> at the four offsets.</summary>
    public void FourTap(RenderImage source, RenderImage destination, Material material, FourTapOffsets offsets) =>
        commands.Add(new RenderImageCommand(RenderImageCommandKind.FourTap, source, destination, material, offsets));

    /// <summary>Stretches <paramref name="source"/> over <paramref name="destination"/> without a material.</summary>
    public void Copy(RenderImage source, RenderImage destination) =>
        commands.Add(new RenderImageCommand(RenderImageCommandKind.Copy, source, destination));

    /// <summary>Starts the next frame's plan; images still held go back to the pool first.</summary>
    public void Clear()
    {
        ReturnLeftovers();
        commands.Clear();
    }

    /// <summary>Gives back what a step forgot to return, so one careless step cannot drain the pool frame by frame.</summary>
    internal void ReturnLeftovers()
    {
        if (taken.Count == 0) return;
        Log.Warning($"A render-image step kept {taken.Count} temporary image(s); returning them");
        while (taken.Count > 0) ReturnTemporary(taken[^1]);
    }

    /// <summary>Gives back every image taken so far and forgets every command: the plan starts over.</summary>
    internal void Abandon()
    {
        while (taken.Count > 0) ReturnTemporary(taken[^1]);
        commands.Clear();
    }
}
