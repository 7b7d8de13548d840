using System.Numerics;

namespace Brimwell.Game.Editor;

/// <summary>
/// Where edits land: on the grid while it is on (places on its lines, sizes in its half steps, turns in fifteen
/// degrees), else to the hundredth of a unit and the whole degree, so a level file keeps tidy numbers either way.
/// </summary>
public sealed class SnapGrid
{
    /// <summary>World units between the grid's lines.</summary>
    public const float Step = 0.2f;

    public const float SizeStep = Step / 2f;
    public const float AngleStep = 15f;
    public const float FreeStep = 0.01f;
    public const float FreeAngleStep = 1f;

    public bool On { get; set; } = true;

    public Vector2 Place(Vector2 point) => new(Round(point.X, PlaceStep), Round(point.Y, PlaceStep));

    public Vector2 Size(Vector2 size) => new(Round(size.X, SizeUnit), Round(size.Y, SizeUnit));

    public float Angle(float degrees) => Round(degrees, TurnStep);

    /// <summary>How far one press of an arrow key moves a thing.</summary>
    public float PlaceStep => On ? Step : FreeStep;

    public float SizeUnit => On ? SizeStep : FreeStep;

    /// <summary>How far one press of a turning key turns a thing.</summary>
    public float TurnStep => On ? AngleStep : FreeAngleStep;

    /// <summary>To the nearest multiple of the step, written as the decimal it stands for (0.6, not 0.6000000238).</summary>
    public static float Round(float value, float step)
    {
        var steps = MathF.Round(value / step);
        return (float)Math.Round(steps * (double)(decimal)step, 4);
    }
}
