using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>Draws a hint line through its object's children, following them as they move.</summary>
public sealed class HintScript : Behaviour
{
    public LineRenderer? line;

    protected override void Update()
    {
        line = GetComponent<LineRenderer>();
        if (line is null) return;
        var count = Transform.ChildCount;
        line.PositionCount = count;
        for (var i = 0; i < count; i++) line.SetPosition(i, Transform.GetChild(i).Position);
    }
}
