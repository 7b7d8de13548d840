namespace Brimwell.Platform.Physics;

/// <summary>A contact between two colliders as delivered to one side (placeholder).</summary>
public sealed class Contact
{
}
