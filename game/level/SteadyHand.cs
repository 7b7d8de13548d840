using System.Numerics;

namespace Brimwell.Game.Level;

/// <summary>
/// Steadier drawing for a shaky hand: the point a stroke follows is the average of the finger's last few
/// places, one a frame, so a tremor's small zigzags even out. The averaged point is only where the pencil
/// goes; every check a stroke goes through (ink, obstacles, gas) is made on it as on the finger's own, so a
/// line smoothed around a corner is refused where it would cut into the corner.
/// </summary>
public sealed class SteadyHand
{
    /// <summary>A sixth of a second at sixty frames a second: enough to even out a tremor, little enough to keep up.</summary>
    public const int Samples = 6;

    /// <summary>Whether the player asked for it; the boot sets it from the saved setting, a replay from its file.</summary>
    public static bool IsOn;

    private readonly Vector2[] places = new Vector2[Samples];
    private int count;
    private int next;

    /// <summary>A new stroke starts where the finger went down.</summary>
    public void Start(Vector2 finger)
    {
        count = 0;
        next = 0;
        Follow(finger);
    }

    /// <summary>Takes the finger's place in this frame and gives the point the stroke goes to.</summary>
    public Vector2 Follow(Vector2 finger)
    {
        places[next] = finger;
        next = (next + 1) % Samples;
        if (count < Samples) count++;
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++) sum += places[i];
        return sum / count;
    }
}
