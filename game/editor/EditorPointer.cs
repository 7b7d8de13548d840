using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Editor;

/// <summary>
/// The pointer on the sheet: a press takes a handle of the selection, else selects what lies under it and drags
/// it, else chooses a stroke of the last test play, else lets go of the selection. A drag is one undo step, and
/// only starts once the pointer has travelled a few pixels, so a click never nudges anything.
/// </summary>
public sealed class EditorPointer : Behaviour
{
    /// <summary>Game-area pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 5f;

    /// <summary>How near, in world units, a press must come to a stroke to choose it.</summary>
    public const float StrokeReach = 0.12f;

    public EditorCommands? commands;
    public EditorPrompts? prompts;

    /// <summary>How much further the handles and the strokes reach than on a sheet drawn at the normal size (see <see cref="SheetFrame.HandleScale"/>).</summary>
    public float handleScale = 1f;

    private enum Grip
    {
        None,
        Move,
        Resize,
        Turn,
    }

    private Grip grip;
    private EditorItem held;
    private Vector2 offset;
    private Vector2 pressedAt;
    private bool dragging;

    protected override void Update()
    {
        if (commands is null) return;
        var runtime = Runtime.Of(this);
        var input = runtime.Input;
        if (prompts?.AnyOpen == true || Camera.Main is not { } camera)
        {
            CallOff();
            return;
        }
        var w = camera.ScreenToWorld(new Vector3(input.PointerPosition, 0f));
        var world = new Vector2(w.X, w.Y);
        if (input.PointerPressed)
        {
            if (runtime.EventSystem.GraphicAt(input.PointerPosition) is null) Press(world, input.PointerPosition);
        }
        else if (input.PointerHeld && grip != Grip.None)
        {
            dragging |= Vector2.Distance(input.PointerPosition, pressedAt) >= DragThreshold;
            if (dragging) Drag(world);
        }
        else if (!input.PointerHeld && grip != Grip.None)
        {
            Release();
        }
    }

    private void Press(Vector2 world, Vector2 screen)
    {
        var session = commands!.Session;
        var level = session.Document.Level;
        pressedAt = screen;
        dragging = false;
        if (session.ValidSelection is { } selected)
        {
            if (Near(EditorShapes.TurnHandle(level, selected, handleScale), world)) Hold(Grip.Turn, selected, Vector2.Zero);
            else if (Near(EditorShapes.ResizeHandle(level, selected), world)) Hold(Grip.Resize, selected, Vector2.Zero);
            if (grip != Grip.None) return;
        }
        if (EditorShapes.ItemAt(level, world) is { } item)
        {
            commands.Select(item);
            Hold(Grip.Move, item, LevelEdits.PositionOf(level, item) - world);
            return;
        }
        if (StrokeAt(world) is { } stroke)
        {
            commands.ToggleStroke(stroke);
            return;
        }
        commands.Select(null);
    }

    private void Hold(Grip how, EditorItem item, Vector2 from)
    {
        grip = how;
        held = item;
        offset = from;
        commands!.Session.Document.BeginGesture();
    }

    private void Drag(Vector2 world)
    {
        var session = commands!.Session;
        var document = session.Document;
        var level = document.Level;
        if (!LevelEdits.Exists(level, held)) return;
        document.Preview(grip switch
        {
            Grip.Move => LevelEdits.MoveTo(level, held, session.Grid.Place(world + offset)),
            Grip.Resize => LevelEdits.Resize(level, held, session.Grid.Size(EditorShapes.SizeTowards(level, held, world))),
            _ => LevelEdits.RotateTo(level, held, session.Grid.Angle(EditorShapes.TurnTowards(level, held, world))),
        });
    }

    /// <summary>The drag ends: what it did is one step.</summary>
    private void Release()
    {
        grip = Grip.None;
        var document = commands!.Session.Document;
        document.EndGesture();
        if (document.IsDirty) commands.Session.Drafts?.Keep(document);
    }

    /// <summary>A card came up over the sheet mid-drag: the drag did nothing.</summary>
    private void CallOff()
    {
        if (grip == Grip.None) return;
        grip = Grip.None;
        commands!.Session.Document.CancelGesture();
    }

    private bool Near(Vector2? handle, Vector2 world) => handle is { } h && Vector2.Distance(h, world) <= EditorShapes.HandleRadius * handleScale;

    /// <summary>The stroke of the last test play that passes nearest the point, within reach.</summary>
    private int? StrokeAt(Vector2 world)
    {
        if (commands!.Session.Attempt is not { } attempt) return null;
        int? nearest = null;
        var best = StrokeReach * handleScale;
        for (var s = 0; s < attempt.Strokes.Count; s++)
        {
            var stroke = attempt.Strokes[s];
            for (var i = 1; i < stroke.Count; i++)
            {
                var d = DistanceToSegment(world, stroke[i - 1], stroke[i]);
                if (d > best) continue;
                best = d;
                nearest = s;
            }
        }
        return nearest;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
