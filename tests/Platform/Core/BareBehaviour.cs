using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>A behaviour with no steps of its own, to own routines and invocations in tests.</summary>
public sealed class BareBehaviour : Behaviour
{
}
