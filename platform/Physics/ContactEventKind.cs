/*
 * Selects which listener method a recorded contact change reaches.
 */
namespace Brimwell.Platform.Physics;

internal enum ContactEventKind
{
    Begin,
    End,
    /// <summary>
    /// Sensor contacts record no matching end.
    /// </summary>
    TriggerEnter,
}
