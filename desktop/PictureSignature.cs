/*
 * Folds the surface, the sizes, the camera, the drawn renderers and the UI graphics into one hash
 * that the caller can compare with that of an earlier frame. Of runs AddWorld and then AddUi on
 * the same HashCode; either returns false when a particle effect is playing, and Of turns that
 * into null. Objects enter by identity and their visible state by value, in drawing order, because
 * HashCode depends on order. The lists are scratch space shared by these methods, so an instance
 * serves one call at a time. HashCode is seeded per process, so a result means nothing in another
 * run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;
using Color = Brimwell.Platform.Rendering.Color;
using Image = Brimwell.Platform.UI.Image;
using Rect = Brimwell.Platform.UI.Rect;
using UiText = Brimwell.Platform.UI.Text;

namespace Brimwell.Desktop;

/// <summary>
/// A fingerprint of what the painters read to draw a frame: the camera, every drawn renderer and every UI
/// graphic, as the painters see them. While it stays the same the picture would come out the same, so the
/// host shows the last one again instead of drawing it anew. It mirrors the painters: a new thing they read
/// belongs here too.
/// </summary>
internal sealed class PictureSignature
{
    /// <summary>
    /// Length of one caret phase: AddUi hashes the number of whole phases passed, so the
    /// fingerprint changes once per phase and not on every frame.
    /// </summary>
    private const double CaretBlinkSeconds = 0.53;

    private readonly List<Renderer> renderers = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();
    private readonly List<ParticleEffect> effects = new();

    /// <summary>The fingerprint of the frame about to be drawn; null when something moves by itself in it (a burst in flight, camera effects).</summary>
    public int? Of(Runtime runtime, int surface, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(surface);
        hash.Add(width);
        hash.Add(height);
        var camera = Camera.Main;
        if (camera is not null)
        {
            if (CameraImageSteps.HasSteps(camera)) return null;
            hash.Add(camera.Transform.Position);
            hash.Add(camera.OrthographicSize);
            Add(ref hash, camera.BackgroundColor);
        }
        try
        {
            // AddUi is skipped once AddWorld gives up. The finally block still runs on that early
            // return, so the next call starts with empty lists and no scene objects are held
            // between frames.
            if (!AddWorld(ref hash) || !AddUi(ref hash, runtime)) return null;
        }
        finally
        {
            renderers.Clear();
            canvases.Clear();
            graphics.Clear();
            effects.Clear();
        }
        return hash.ToHashCode();
    }

    private bool AddWorld(ref HashCode hash)
    {
        Renderer.CollectDrawn(renderers);
        foreach (var renderer in renderers)
        {
            // Identity, not equality: replacing a renderer with an identical one, or swapping two
            // in the drawing order, changes the hash.
            hash.Add(RuntimeHelpers.GetHashCode(renderer));
            if (renderer.SharedMaterial is { } material) Add(ref hash, material.Color);
            switch (renderer)
            {
                case SpriteRenderer s:
                    // A missing sprite is fine here, as the identity hash of null is 0.
                    hash.Add(RuntimeHelpers.GetHashCode(s.Sprite));
                    Add(ref hash, s.Color);
                    Add(ref hash, s.Transform.LocalToWorld);
                    break;
                case LineRenderer l:
                    hash.Add(l.UseWorldSpace);
                    hash.Add(l.StartWidth);
                    hash.Add(l.EndWidth);
                    Add(ref hash, l.StartColor);
                    Add(ref hash, l.EndColor);
                    // World-space points do not depend on the transform, so moving the object
                    // leaves such a line's hash alone.
                    if (!l.UseWorldSpace) Add(ref hash, l.Transform.LocalToWorld);
                    hash.Add(l.PositionCount);
                    foreach (var p in l.Positions) hash.Add(p);
                    break;
                // Only a playing effect blocks the fingerprint; a stopped one falls through,
                // having added just its identity and material colour.
                case ParticleEffect p when p.IsPlaying:
                    return false;
            }
        }
        return true;
    }

    private bool AddUi(ref HashCode hash, Runtime runtime)
    {
        // The cast drops the fraction: 1.0 s gives 1 and 1.2 s gives 2, so the caret's blink
        // forces a redraw only while an input field has the focus.
        if (runtime.EventSystem.CurrentSelection is InputField { IsFocused: true })
            hash.Add((long)(runtime.Clock.UnscaledTime / CaretBlinkSeconds));
        Canvas.CollectInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.SceneObject.CollectComponentsInChildren(effects);
            foreach (var effect in effects)
                if (effect.IsPlaying) return false;
            effects.Clear();
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                hash.Add(RuntimeHelpers.GetHashCode(graphic));
                Add(ref hash, graphic.DrawColor);
                Add(ref hash, graphic.ScreenRect);
                switch (graphic)
                {
                    case Image image:
                        hash.Add(RuntimeHelpers.GetHashCode(image.Sprite));
                        hash.Add(image.FillAmount);
                        Add(ref hash, image.SpriteRect);
                        break;
                    case UiText label:
                        hash.Add(label.Content);
                        hash.Add(label.ScreenFontSize);
                        hash.Add(label.Bold);
                        hash.Add(label.Alignment);
                        break;
                }
            }
            graphics.Clear();
        }
        return true;
    }

    private static void Add(ref HashCode hash, Color c)
    {
        hash.Add(c.R);
        hash.Add(c.G);
        hash.Add(c.B);
        hash.Add(c.A);
    }

    private static void Add(ref HashCode hash, Rect r)
    {
        hash.Add(r.X);
        hash.Add(r.Y);
        hash.Add(r.Width);
        hash.Add(r.Height);
    }

    /// <summary>
    /// Takes the x and y axes and the translation (M41, M42) only; a change confined to z does not
    /// alter the hash.
    /// </summary>
    private static void Add(ref HashCode hash, Matrix4x4 m)
    {
        hash.Add(m.M11);
        hash.Add(m.M12);
        hash.Add(m.M21);
        hash.Add(m.M22);
        hash.Add(m.M41);
        hash.Add(m.M42);
    }
}
