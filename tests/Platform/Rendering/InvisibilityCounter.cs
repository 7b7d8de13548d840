using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Rendering;

/// <summary>Counts how often its object was told it became invisible.</summary>
public sealed class InvisibilityCounter : Behaviour
{
    public int Count { get; private set; }

    protected internal override void OnBecameInvisible() => Count++;
}
