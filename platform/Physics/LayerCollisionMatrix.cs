namespace Brimwell.Platform.Physics;

/// <summary>
/// Which physics layers collide, as a game gives it at boot: a symmetric table over the
/// <see cref="PhysicsLayers.MaxLayers"/> layers in which every pair collides until the game says otherwise.
/// Each change gives a new matrix, so one kept for every boot is never changed by a game's play.
/// </summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] collidesWith;

    private LayerCollisionMatrix(uint[] collidesWith) => this.collidesWith = collidesWith;

    /// <summary>Every layer collides with every layer.</summary>
    public static LayerCollisionMatrix AllCollide { get; } = new(Enumerable.Repeat(uint.MaxValue, PhysicsLayers.MaxLayers).ToArray());

    public bool Collides(int a, int b) => IsValid(a) && IsValid(b) && (collidesWith[a] & (1u << b)) != 0;

    /// <summary>This matrix with the two layers colliding or not, on both sides.</summary>
    public LayerCollisionMatrix With(int a, int b, bool collide)
    {
        if (!IsValid(a) || !IsValid(b)) throw new ArgumentOutOfRangeException(nameof(a), $"Layers run from 0 to {PhysicsLayers.MaxLayers - 1}");
        var table = (uint[])collidesWith.Clone();
        Set(table, a, b, collide);
        return new LayerCollisionMatrix(table);
    }

    /// <summary>This matrix with <paramref name="layer"/> meeting only the given layers (itself too only if it is among them).</summary>
    public LayerCollisionMatrix WithOnly(int layer, params int[] partners)
    {
        var matrix = this;
        for (var other = 0; other < PhysicsLayers.MaxLayers; other++)
            matrix = matrix.With(layer, other, Array.IndexOf(partners, other) >= 0);
        return matrix;
    }

    /// <summary>Copies the matrix into a table of collision masks, one per layer.</summary>
    internal void CopyTo(uint[] table) => Array.Copy(collidesWith, table, PhysicsLayers.MaxLayers);

    internal static void Set(uint[] table, int a, int b, bool collide)
    {
        if (collide)
        {
            table[a] |= 1u << b;
            table[b] |= 1u << a;
        }
        else
        {
            table[a] &= ~(1u << b);
            table[b] &= ~(1u << a);
        }
    }

    private static bool IsValid(int layer) => layer is >= 0 and < PhysicsLayers.MaxLayers;
}
