using Brimwell.Platform.Core;

namespace Brimwell.Tests.Platform.Core;

/// <summary>A behaviour with operations to run by name, each noting the frame it ran in.</summary>
public class InvocationTarget : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Ring() => Note(nameof(Ring));

    private void Chime() => Note(nameof(Chime));

    protected void Note(string operation) => Calls.Add($"{operation}@{Time.FrameCount}");
}
