namespace Brimwell.Bench.ColourBlindness;

/// <summary>The kinds of colour blindness a picture is looked at through: a whole cone type missing.</summary>
public enum ColourVision
{
    Deuteranopia,
    Protanopia,
    Tritanopia,
}
