namespace Brimwell.Platform.Physics;

/// <summary>
/// Project settings of the queries. Restored to the defaults at every boot, like <see cref="PhysicsLayers"/>.
/// </summary>
public static class PhysicsSettings
{
    static PhysicsSettings() => ResetToDefaults();

    /// <summary>Whether ray, line and circle casts and point tests report trigger colliders.</summary>
    public static bool QueriesHitTriggers { get; set; }

    /// <summary>The layers casts look at unless told otherwise: all but "Ignore Raycast" and "Water".</summary>
    public static int DefaultQueryMask { get; set; }

    internal static void ResetToDefaults()
    {
        QueriesHitTriggers = false;
        DefaultQueryMask = PhysicsLayers.AllLayers & ~(1 << PhysicsLayers.IgnoreRaycast) & ~(1 << PhysicsLayers.Water);
    }
}
