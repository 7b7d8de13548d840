using Brimwell.Platform.Core;
using Brimwell.Platform.Input;

namespace Brimwell.Platform.UI;

/// <summary>Routes the pointer to UI controls (placeholder until the UI lands).</summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    internal void Process(InputState input) { _ = runtime; }
}
