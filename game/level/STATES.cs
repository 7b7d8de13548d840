namespace Brimwell.Game.Level;

/// <summary>The state of a water drop.</summary>
public enum STATES
{
    WATER = 0,
    GAS = 1,
    LAVA = 2,
    NONE = 3,
}
