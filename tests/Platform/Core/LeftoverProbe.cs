using System.Collections;
using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>A behaviour kept after its runtime was replaced: notes each thing it was asked to do, once that runs.</summary>
public sealed class LeftoverProbe : Behaviour
{
    public List<string> Notes { get; init; } = new();

    protected internal override void Start() => Notes.Add(nameof(Start));

    public void Ring() => Notes.Add(nameof(Ring));

    public IEnumerator NoteAfterAFrame()
    {
        yield return Wait.Frame;
        Notes.Add("routine");
    }
}
