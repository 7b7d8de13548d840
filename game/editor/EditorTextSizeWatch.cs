using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Editor;

/// <summary>
/// Builds the editor again when the text size changes under it, laid out for the new size: the session (the
/// level, its history, the selection) outlives its scene, as it does a test play.
/// </summary>
public sealed class EditorTextSizeWatch : Behaviour
{
    public EditorSession? session;
    public float builtFor;

    protected override void Update()
    {
        var runtime = Runtime.Of(this);
        if (session is null || TextSize.ScaleOf(runtime) == builtFor || runtime.Scenes.IsLoadPending) return;
        session.Document.EndGesture();
        runtime.Scenes.Load(EditorScenes.Editor);
    }
}
