namespace Brimwell.Platform.Physics;

/// <summary>
/// The project's named physics layers and which of them collide. An object's <c>Layer</c> is an index
/// into this table; a layer mask has bit i set for layer i. At every boot the names go back to the built-in
/// ones and the matrix to the one the runtime is booted with (<see cref="PhysicsSetup.Layers"/>), so a test
/// never sees another test's changes.
/// </summary>
public static class PhysicsLayers
{
    public const int MaxLayers = 32;

    public const int Default = 0;
    public const int IgnoreRaycast = 1;
    public const int Water = 2;
    public const int Gas = 3;
    public const int UI = 4;

    /// <summary>A mask holding every layer, named or not.</summary>
    public const int AllLayers = -1;

    public const string DefaultName = "Default";
    public const string IgnoreRaycastName = "Ignore Raycast";
    public const string WaterName = "Water";
    public const string GasName = "Gas";
    public const string UIName = "UI";

    private static readonly string?[] names = new string?[MaxLayers];
    private static readonly uint[] collidesWith = new uint[MaxLayers];

    static PhysicsLayers() => Reset(LayerCollisionMatrix.AllCollide);

    /// <summary>Bumped on every change of the matrix, so the world knows to refilter its fixtures.</summary>
    internal static int MatrixRevision { get; private set; }

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int LayerFromName(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer, or an empty string for an unnamed one.</summary>
    public static string NameOf(int layer) => IsValid(layer) ? names[layer] ?? "" : "";

    /// <summary>Gives a name to the first free layer (or returns the layer that already has it).</summary>
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = LayerFromName(name);
        if (existing >= 0) return existing;
        var free = Array.IndexOf(names, null);
        if (free < 0) throw new InvalidOperationException($"All {MaxLayers} physics layers are taken; cannot add '{name}'");
        names[free] = name;
        return free;
    }

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static int MaskOf(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = LayerFromName(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Collides(int a, int b) => IsValid(a) && IsValid(b) && (collidesWith[a] & (1u << b)) != 0;

    /// <summary>Whether objects on the two layers collide; the matrix stays symmetric.</summary>
    public static void SetCollides(int a, int b, bool collide)
    {
        if (!IsValid(a) || !IsValid(b)) throw new ArgumentOutOfRangeException(nameof(a), $"Layers run from 0 to {MaxLayers - 1}");
        LayerCollisionMatrix.Set(collidesWith, a, b, collide);
        MatrixRevision++;
    }

    /// <summary>The mask bit of a layer; no bit for an index outside the table.</summary>
    internal static uint BitOf(int layer) => IsValid(layer) ? 1u << layer : 0u;

    /// <summary>The layers a fixture on <paramref name="layer"/> collides with, as a mask.</summary>
    internal static uint CollisionMaskOf(int layer) => IsValid(layer) ? collidesWith[layer] : 0u;

    /// <summary>The built-in names only, and the given matrix.</summary>
    internal static void Reset(LayerCollisionMatrix matrix)
    {
        Array.Clear(names);
        names[Default] = DefaultName;
        names[IgnoreRaycast] = IgnoreRaycastName;
        names[Water] = WaterName;
        names[Gas] = GasName;
        names[UI] = UIName;
        matrix.CopyTo(collidesWith);
        MatrixRevision++;
    }

    private static bool IsValid(int layer) => layer is >= 0 and < MaxLayers;
}
