using System.Numerics;
using Brimwell.Platform.Input;

namespace Brimwell.Platform.UI;

/// <summary>
/// Moves the event system's selection with the keys, for a player without a mouse: Tab and Shift+Tab go
/// through the controls in reading order, the arrows to the nearest control that way, Enter presses. Only
/// controls the pointer could press now take the focus (usable, and not under a popup's shade), so a popup
/// keeps the focus to itself. When the focused control goes away or is covered, the focus moves on to the
/// control it was on before, if that can be pressed again (a closed popup hands it back), else to the first.
/// </summary>
internal sealed class KeyboardFocus
{
    private const int RememberedControls = 8;

    // What Tab with Shift held does; no key of its own.
    private const string Previous = "previous";

    private static readonly string[] Arrows = { FocusKeys.Up, FocusKeys.Down, FocusKeys.Left, FocusKeys.Right };

    private readonly EventSystem events;
    private readonly List<Selectable> reachable = new();
    private readonly List<Selectable> earlier = new();
    private readonly List<Graphic> graphics = new();
    private readonly List<Canvas> canvases = new();
    private Selectable? anchor;

    public KeyboardFocus(EventSystem events) => this.events = events;

    /// <summary>The last key moved the focus, and no press of the pointer has come since: the focus shows.</summary>
    public bool Visible { get; private set; }

    /// <summary>Enter pressed the focused control in this frame, so nothing else should take that Enter too.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The pointer took over: the focus no longer shows until a key moves it again.</summary>
    public void Hide() => Visible = false;

    public void Process(InputState input)
    {
        PressedThisFrame = false;
        if (Visible && !IsReachable(anchor)) Rehome();

        var step = StepOf(input);
        if (step is not null)
        {
            CollectReachable();
            var from = events.CurrentSelection is { } current && reachable.Contains(current) ? current : IsReachable(anchor) ? anchor : null;
            var to = from is null ? First(step) : Next(from, step);
            if (to is not null) Focus(to);
            Visible = true;
            return;
        }
        if (Visible && input.KeyPressed(FocusKeys.Press) && events.CurrentSelection is { } focused && focused.IsInteractable() && focused.OnKeyPress())
            PressedThisFrame = true;
    }

    private static string? StepOf(InputState input)
    {
        if (input.KeyPressed(FocusKeys.Next)) return (input.Modifiers & KeyModifiers.Shift) != 0 ? Previous : FocusKeys.Next;
        foreach (var key in Arrows)
            if (input.KeyPressed(key)) return key;
        return null;
    }

    private void Focus(Selectable control)
    {
        anchor = control;
        events.CurrentSelection = control;
    }

    /// <summary>The focused control is gone or covered: back to one it was on before, else to the first control.</summary>
    private void Rehome()
    {
        if (anchor is not null)
        {
            earlier.Remove(anchor);
            earlier.Add(anchor);
            if (earlier.Count > RememberedControls) earlier.RemoveAt(0);
        }
        anchor = null;
        for (var i = earlier.Count - 1; i >= 0; i--)
        {
            if (!IsReachable(earlier[i])) continue;
            var back = earlier[i];
            earlier.RemoveAt(i);
            Focus(back);
            return;
        }
        CollectReachable();
        if (reachable.Count > 0) Focus(ReadingOrder()[0]);
        else events.CurrentSelection = null;
    }

    private Selectable? First(string step)
    {
        if (reachable.Count == 0) return null;
        var order = ReadingOrder();
        return step == Previous ? order[^1] : order[0];
    }

    private Selectable? Next(Selectable from, string step)
    {
        if (step is FocusKeys.Next or Previous)
        {
            var order = ReadingOrder();
            var at = order.IndexOf(from);
            var next = step == FocusKeys.Next ? at + 1 : at - 1 + order.Count;
            return order[next % order.Count];
        }
        var direction = step switch
        {
            FocusKeys.Up => new Vector2(0f, -1f),
            FocusKeys.Down => new Vector2(0f, 1f),
            FocusKeys.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        return Nearest(from, direction) ?? from;
    }

    /// <summary>
    /// The closest control whose centre lies past this control's edge that way (so not one beside it in its own
    /// row), a sideways offset counting twice its distance, so the control straight below wins over a nearer
    /// one off to the side.
    /// </summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var rect = from.ScreenRect;
        var origin = rect.Center;
        var edge = MathF.Abs(Vector2.Dot(rect.Size, direction)) / 2f;
        var across = new Vector2(direction.Y, direction.X);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in reachable)
        {
            if (control == from) continue;
            var offset = control.ScreenRect.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= edge) continue;
            var score = ahead + 2f * MathF.Abs(Vector2.Dot(offset, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        return best;
    }

    /// <summary>Rows from the top, each read from the left; a control belongs to a row when its centre lies within the row's first control.</summary>
    private List<Selectable> ReadingOrder()
    {
        var byHeight = reachable.OrderBy(c => c.ScreenRect.Center.Y).ToList();
        var order = new List<Selectable>(byHeight.Count);
        var row = new List<Selectable>();
        var rowBottom = float.MinValue;
        foreach (var control in byHeight)
        {
            var rect = control.ScreenRect;
            if (row.Count > 0 && rect.Center.Y > rowBottom)
            {
                order.AddRange(row.OrderBy(c => c.ScreenRect.Center.X));
                row.Clear();
            }
            if (row.Count == 0) rowBottom = rect.Y + rect.Height;
            row.Add(control);
        }
        order.AddRange(row.OrderBy(c => c.ScreenRect.Center.X));
        return order;
    }

    /// <summary>Every control the pointer would press at its centre now, each once.</summary>
    private void CollectReachable()
    {
        reachable.Clear();
        events.Canvases.CollectInDrawOrder(canvases);
        foreach (var canvas in canvases)
        {
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                var control = ControlOf(graphic);
                if (control is not null && !reachable.Contains(control) && IsReachable(control)) reachable.Add(control);
            }
        }
        graphics.Clear();
        canvases.Clear();
    }

    private static Selectable? ControlOf(Graphic graphic)
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Selectable>() is { } control) return control;
        return null;
    }

    private bool IsReachable(Selectable? control) =>
        control is not null && control.IsInteractable() && events.ControlAt(control.ScreenRect.Center) == control;
}
