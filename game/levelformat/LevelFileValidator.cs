/*
 * Walks a parsed level field by field and throws a LevelFileException at the first value out of
 * bounds, so only one problem is reported at a time. Check drives the walk and hands its local
 * Fail to the helpers, which build the field's path, such as obstacles[2].motions[0].amplitude[1].
 * Later steps lean on earlier ones: nulls and list lengths are tested before the entries are
 * visited. Besides single values it checks rules that span fields, such as the drops of all taps
 * together and the number of waits against the strokes of the solution.
 */
using System.Globalization;
using System.Numerics;
using Brimwell.Game.Level;

namespace Brimwell.Game.LevelFormat;

/// <summary>
/// Checks the values of a parsed level file: every number within a sane range, every list within a sane length,
/// points inside the view (the reader has already refused unknown names and lists of the wrong length). The ranges
/// are far wider than any level needs; they only keep out values that would overflow a count, freeze a frame or
/// make the physics meaningless.
/// </summary>
internal static class LevelFileValidator
{
    /// <summary>
    /// Half of the 5.625 by 10 view centred on the origin, so x runs from -2.8125 to 2.8125 and y
    /// from -5 to 5, edges included.
    /// </summary>
    public const float ViewHalfWidth = 2.8125f;
    public const float ViewHalfHeight = 5f;

    public const int MaxTitleLength = 40;
    /// <summary>Two short lines at the top of the level.</summary>
    public const int MaxTipLength = 90;
    public const int MaxTaps = 20;
    public const int MaxDropsPerTap = 1000;
    public const int MaxObstacles = 200;
    public const int MaxMotionsPerObstacle = 8;
    public const int MaxStrokes = 20;
    public const int MaxPointsPerStroke = 2000;

    private const float MinInk = 0.1f, MaxInk = 1000f;
    // A drop every 5 ms is already far more than the water can show; more than 5 s between drops is a tap that is not pouring.
    private const float MinInterval = 0.005f, MaxInterval = 5f;
    private const float MaxForce = 1000f;
    /// <summary>
    /// The lower bound lies above zero, so a zero or negative width or height is refused.
    /// </summary>
    private const float MinSize = 0.01f, MaxSize = 20f;
    private const float MinRadius = 0.01f, MaxRadius = 10f;
    private const float MaxRotation = 3600f;
    private const float MaxAmplitude = 1000f;
    private const float MaxFrequency = 100f;
    /// <summary>Longer than any level's water runs.</summary>
    private const float MaxWaitSeconds = 60f;

    public static void Check(string file, LevelFile level)
    {
        // Fail must throw and not return: the code after each null test goes on to use the value,
        // and the ! marks there tell the compiler what it cannot see for itself.
        void Fail(string field, string problem) => throw new LevelFileException(file, field, problem);

        Text("title", level.Title, MaxTitleLength, Fail);
        Text("tip", level.Tip, MaxTipLength, Fail);
        if (level.TraceHint && (level.Hints is null || level.Hints.Count == 0)) Fail("traceHint", "there is no hint to trace");
        Within("ink", level.Ink, MinInk, MaxInk, Fail);

        if (level.Taps is null || level.Taps.Count == 0) Fail("taps", "a level needs at least one tap");
        // Tested before the loop, so an oversized list is refused without visiting its entries.
        Length("taps", level.Taps!.Count, MaxTaps, "taps", Fail);
        long drops = 0;
        for (var i = 0; i < level.Taps.Count; i++)
        {
            var tap = level.Taps[i];
            var at = $"taps[{i}]";
            if (tap is null) Fail(at, "is null");
            InView(at, tap!.X, tap.Y, Fail);
            Pair($"{at}.force", tap.Force, -MaxForce, MaxForce, Fail);
            if (tap.Count < 1 || tap.Count > MaxDropsPerTap) Fail($"{at}.count", $"must be between 1 and {MaxDropsPerTap} drops (got {tap.Count})");
            drops += tap.Count;
            Within($"{at}.interval", tap.Interval, MinInterval, MaxInterval, Fail);
            Within($"{at}.rotation", tap.Rotation, -MaxRotation, MaxRotation, Fail);
        }
        // The sum counts, not each tap: one tap may pour less than a win needs if the others make
        // up for it. Each count is already known to be 1 or more, so none can lower the total.
        if (drops < GlassFill.DropsToWin) Fail("taps", $"together the taps must pour at least the {GlassFill.DropsToWin} drops a win needs");

        if (level.Glass is null) Fail("glass", "is missing");
        InView("glass", level.Glass!.X, level.Glass.Y, Fail);

        // A null list counts as empty here, as it does for hints and waits; taps and solution must
        // have entries.
        var obstacles = level.Obstacles ?? Array.Empty<ObstacleData>();
        Length("obstacles", obstacles.Count, MaxObstacles, "obstacles", Fail);
        for (var i = 0; i < obstacles.Count; i++) Obstacle($"obstacles[{i}]", obstacles[i], Fail);

        Strokes("hints", level.Hints ?? Array.Empty<IReadOnlyList<Vector2>>(), Fail);
        if (level.Solution is null || level.Solution.Count == 0) Fail("solution", "a level needs a reference solution of at least one stroke");
        Strokes("solution", level.Solution!, Fail);

        var waits = level.Waits ?? Array.Empty<float>();
        // Fewer waits than strokes is fine, since WaitBefore gives 0 for a missing entry: one wait
        // for three strokes passes, four waits do not.
        if (waits.Count > level.Solution!.Count) Fail("waits", $"gives {waits.Count} waits for a solution of {level.Solution.Count} strokes");
        for (var i = 0; i < waits.Count; i++) Within($"waits[{i}]", waits[i], 0f, MaxWaitSeconds, Fail);
    }

    private static void Obstacle(string at, ObstacleData? o, Action<string, string> fail)
    {
        if (o is null) fail(at, "is null");
        InView(at, o!.X, o.Y, fail);
        Within($"{at}.rotation", o.Rotation, -MaxRotation, MaxRotation, fail);
        if (o.Hot && o.Body == ObstacleBody.Loose) fail($"{at}.hot", "a hot obstacle cannot be loose");
        // Only the sizes that belong to the shape are checked; a box's radius is not looked at.
        switch (o.Shape)
        {
            case ObstacleShape.Box:
                Within($"{at}.width", o.Width, MinSize, MaxSize, fail);
                Within($"{at}.height", o.Height, MinSize, MaxSize, fail);
                break;
            case ObstacleShape.Circle:
                Within($"{at}.radius", o.Radius, MinRadius, MaxRadius, fail);
                break;
        }
        var moves = o.Motions ?? Array.Empty<MotionData>();
        Length($"{at}.motions", moves.Count, MaxMotionsPerObstacle, "motions", fail);
        for (var m = 0; m < moves.Count; m++)
        {
            var motion = moves[m];
            var mat = $"{at}.motions[{m}]";
            if (motion is null) fail(mat, "is null");
            Triple($"{mat}.amplitude", motion!.Amplitude, MaxAmplitude, fail);
            Triple($"{mat}.frequency", motion.Frequency, MaxFrequency, fail);
            // Facing the travel means overwriting the object's angles, as TrignometricMovement
            // does on each update, so a rotation of 30 would be lost. The test is for exactly 0,
            // so 360 is refused too.
            if (motion.Kind == MotionKind.Move && o.Rotation != 0f)
                fail($"{at}.rotation", "an obstacle with a \"move\" motion turns to face its travel, so it cannot have a rotation of its own");
        }
    }

    private static void Strokes(string field, IReadOnlyList<IReadOnlyList<Vector2>> strokes, Action<string, string> fail)
    {
        Length(field, strokes.Count, MaxStrokes, "strokes", fail);
        for (var s = 0; s < strokes.Count; s++)
        {
            var stroke = strokes[s];
            // One point makes no segment. Only the count is tested, so two equal points pass.
            if (stroke is null || stroke.Count < 2) fail($"{field}[{s}]", "a stroke needs at least 2 points");
            Length($"{field}[{s}]", stroke!.Count, MaxPointsPerStroke, "points", fail);
            for (var p = 0; p < stroke.Count; p++) InView($"{field}[{s}][{p}]", stroke[p].X, stroke[p].Y, fail);
        }
    }

    /// <summary>
    /// Length counts UTF-16 units, so a character outside the basic plane, such as most emoji,
    /// counts as two. Empty text passes.
    /// </summary>
    private static void Text(string field, string? text, int maxLength, Action<string, string> fail)
    {
        if (text is null) fail(field, "must be a text");
        else if (text.Length > maxLength) fail(field, $"is {text.Length} characters long; at most {maxLength} fit");
    }

    /// <summary>
    /// Sets an upper limit only; callers that need at least one entry test for that themselves.
    /// </summary>
    private static void Length(string field, int count, int max, string what, Action<string, string> fail)
    {
        if (count > max) fail(field, $"holds {count} {what}; at most {max} are allowed");
    }

    /// <summary>NaN and the infinities fail too, since every comparison with them is false.</summary>
    private static void Within(string field, float value, float min, float max, Action<string, string> fail)
    {
        // Both ends are in range: a wait of 60 passes, while 60.5 fails with "must be between 0
        // and 60 (got 60.5)".
        if (!(value >= min && value <= max)) fail(field, $"must be between {F(min)} and {F(max)} (got {F(value)})");
    }

    private static void InView(string field, float x, float y, Action<string, string> fail)
    {
        // The finite tests are needed for NaN, since NaN > 2.8125 is false and the limits alone
        // would let it through.
        if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > ViewHalfWidth || MathF.Abs(y) > ViewHalfHeight)
            fail(field, $"position ({F(x)}, {F(y)}) lies outside the view (x within ±{F(ViewHalfWidth)}, y within ±{F(ViewHalfHeight)})");
    }

    /// <summary>Each of the pair's numbers within the range, named by its place in the file's list.</summary>
    private static void Pair(string field, Vector2 values, float min, float max, Action<string, string> fail)
    {
        Within($"{field}[0]", values.X, min, max, fail);
        Within($"{field}[1]", values.Y, min, max, fail);
    }

    /// <summary>
    /// The limit is taken both ways, so with 100 a frequency may run from -100 to 100 on each axis.
    /// </summary>
    private static void Triple(string field, Vector3 values, float limit, Action<string, string> fail)
    {
        Within($"{field}[0]", values.X, -limit, limit, fail);
        Within($"{field}[1]", values.Y, -limit, limit, fail);
        Within($"{field}[2]", values.Z, -limit, limit, fail);
    }

    /// <summary>
    /// The invariant culture keeps the point in 2.8125 on machines whose language writes a comma,
    /// so messages show numbers as the JSON file does.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
