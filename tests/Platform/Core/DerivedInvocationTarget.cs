namespace Brimwell.Tests.Platform.Core;

/// <summary>Schedules its base class's operations by name, private ones included.</summary>
public sealed class DerivedInvocationTarget : InvocationTarget
{
    public void Knock() => Note(nameof(Knock));
}
