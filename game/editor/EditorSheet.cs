using System.Numerics;
using Brimwell.Game.LevelFormat;

namespace Brimwell.Game.Editor;

/// <summary>The sheet a new level starts on: a water tap pouring towards a glass, and ink for a few strokes.</summary>
public static class EditorSheet
{
    public const float StartingInk = 20f;

    public static LevelFile Empty() => new()
    {
        Ink = StartingInk,
        Taps = [new TapData { X = -1.2f, Y = 3f }],
        Glass = new GlassData { X = 1.2f, Y = -3f },
        Solution = [],
    };

    /// <summary>The part of the world a level's things must stay in: the view, as the validator says.</summary>
    public static Vector2 Clamp(Vector2 point) => Vector2.Clamp(point,
        new Vector2(-LevelFileValidator.ViewHalfWidth, -LevelFileValidator.ViewHalfHeight),
        new Vector2(LevelFileValidator.ViewHalfWidth, LevelFileValidator.ViewHalfHeight));
}
