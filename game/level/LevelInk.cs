using Brimwell.Platform.Core;

namespace Brimwell.Game.Level;

/// <summary>How much finger travel, in world units, empties a full ink bar in this level.</summary>
public sealed class LevelInk : Behaviour
{
    public float Ink = 25f;

    public static LevelInk? Instance;

    public static float InkCapecity => Instance?.Ink ?? 25f;

    protected override void Awake() => Instance = this;
}
