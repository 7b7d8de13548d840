using System.Numerics;

namespace Brimwell.Platform.Rendering;

/// <summary>One live particle of a burst, as the host draws it: world position, colour and size (world units across).</summary>
public readonly record struct Particle(Vector2 Position, Color Color, float Size);
