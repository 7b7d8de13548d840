using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Brimwell.Platform.Physics;

/// <summary>Aether has its own vector type; nothing outside this folder sees it.</summary>
internal static class AetherVectors
{
    public static AVector2 ToAether(this NVector2 v) => new(v.X, v.Y);

    public static NVector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
