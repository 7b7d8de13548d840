/*
 * Refuses a parsed level at the first value that breaks a rule, by throwing a LevelFileException
 * that names the file, the field and the problem. LevelFileReader runs Check on what it has
 * deserialized, from a file or from a string, and hands the level on only if Check returns. Check
 * goes through the level's parts in a fixed order and passes its local Fail to the small helpers,
 * which test one kind of value each. The helpers and the code after them rely on Fail throwing,
 * since later steps use values that earlier ones have proved present and well formed. Nothing in
 * the level is changed and no state is kept between calls.
 */
using System.Globalization;

namespace Brimwell.Game.Scenes;

/// <summary>Checks the values of a parsed level file: ranges, known names, points inside the view.</summary>
internal static class LevelFileValidator
{
    /// <summary>
    /// Half extents around (0, 0): x runs from -2.8125 to 2.8125 and y from -5 to 5, an upright
    /// 9:16 view.
    /// </summary>
    public const float ViewHalfWidth = 2.8125f;
    public const float ViewHalfHeight = 5f;

    private static readonly string[] tapStates = { "water", "gas", "lava" };
    /// <summary>
    /// Each shape here needs its own case in Check's switch; one added only to this list would pass
    /// with its size unchecked.
    /// </summary>
    private static readonly string[] shapes = { "box", "circle" };
    private static readonly string[] bodies = { "static", "loose" };
    private static readonly string[] motions = { "move", "rotate", "scale", "tangent" };

    public static void Check(string file, LevelFile level)
    {
        // Always throws, so a check that fails ends the whole validation. The compiler does not
        // see that, hence the "!" after the null checks.
        void Fail(string field, string problem) => throw new LevelFileException(file, field, problem);

        if ((level.Tip ?? "").Length > MaxTipLength) Fail("tip", $"is {level.Tip!.Length} characters long; a tip may have at most {MaxTipLength}");
        if (level.TraceHint && (level.Hints ?? Array.Empty<IReadOnlyList<float[]>>()).Count == 0) Fail("traceHint", "there is no hint to trace");
        // Written as !(x > 0) because NaN fails every comparison and is caught this way; infinity
        // passes that test and needs IsFinite.
        if (!(level.Ink > 0f) || !float.IsFinite(level.Ink)) Fail("ink", $"must be a positive number (got {F(level.Ink)})");
        if (level.Taps is null || level.Taps.Count == 0) Fail("taps", "a level needs at least one tap");
        for (var i = 0; i < level.Taps!.Count; i++)
        {
            var tap = level.Taps[i];
            var at = $"taps[{i}]";
            if (tap is null) Fail(at, "is null");
            InView(at, tap!.X, tap.Y, Fail);
            Pair($"{at}.force", tap.Force, Fail);
            OneOf($"{at}.state", tap.State, tapStates, Fail);
            if (tap.Count < 1) Fail($"{at}.count", $"must be at least 1 (got {tap.Count})");
            if (!(tap.Interval > 0f) || !float.IsFinite(tap.Interval)) Fail($"{at}.interval", $"must be a positive number of seconds (got {F(tap.Interval)})");
        }
        // Runs after the loop, when each tap is known to be there with a count of at least 1. Taps
        // of 40 and 30 drops pass; 40 and 29 give 69 and are refused.
        if (level.Taps.Sum(t => t.Count) < 70) Fail("taps", "together the taps must pour at least the 70 drops a win needs");

        if (level.Glass is null) Fail("glass", "is missing");
        InView("glass", level.Glass!.X, level.Glass.Y, Fail);

        // A null list counts as an empty one: a level may have no obstacles.
        var obstacles = level.Obstacles ?? Array.Empty<ObstacleData>();
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            var at = $"obstacles[{i}]";
            if (o is null) Fail(at, "is null");
            OneOf($"{at}.shape", o!.Shape, shapes, Fail);
            InView(at, o.X, o.Y, Fail);
            OneOf($"{at}.body", o.Body, bodies, Fail);
            if (!float.IsFinite(o.Rotation)) Fail($"{at}.rotation", "must be a number");
            if (o.Hot && o.Body == "loose") Fail($"{at}.hot", "a hot obstacle cannot be loose");
            // No default is needed, as OneOf has already refused other shapes. Only the shape's
            // own measures are checked, so a circle's width may be anything.
            switch (o.Shape)
            {
                case "box":
                    if (!(o.Width > 0f) || !float.IsFinite(o.Width)) Fail($"{at}.width", $"a box needs a positive width (got {F(o.Width)})");
                    if (!(o.Height > 0f) || !float.IsFinite(o.Height)) Fail($"{at}.height", $"a box needs a positive height (got {F(o.Height)})");
                    break;
                case "circle":
                    if (!(o.Radius > 0f) || !float.IsFinite(o.Radius)) Fail($"{at}.radius", $"a circle needs a positive radius (got {F(o.Radius)})");
                    break;
            }
            var moves = o.Motions ?? Array.Empty<MotionData>();
            for (var m = 0; m < moves.Count; m++)
            {
                var motion = moves[m];
                var mat = $"{at}.motions[{m}]";
                if (motion is null) Fail(mat, "is null");
                OneOf($"{mat}.kind", motion!.Kind, motions, Fail);
                Triple($"{mat}.amplitude", motion.Amplitude, Fail);
                Triple($"{mat}.frequency", motion.Frequency, Fail);
                // Compared with exactly 0, so even a full turn of 360 is refused.
                if (motion.Kind == "move" && o.Rotation != 0f)
                    Fail($"{at}.rotation", "an obstacle with a \"move\" motion turns to face its travel, so it cannot have a rotation of its own");
            }
        }

        Strokes("hints", level.Hints ?? Array.Empty<IReadOnlyList<float[]>>(), Fail);
        if (level.Solution is null || level.Solution.Count == 0) Fail("solution", "a level needs a reference solution of at least one stroke");
        Strokes("solution", level.Solution!, Fail);

        var waits = level.Waits ?? Array.Empty<float>();
        // Fewer waits than strokes is fine: a solution of 3 strokes takes 0 to 3 waits, and a
        // fourth is refused.
        if (waits.Count > level.Solution!.Count) Fail("waits", $"gives {waits.Count} waits for a solution of {level.Solution.Count} strokes");
        for (var i = 0; i < waits.Count; i++)
            if (!(waits[i] >= 0f && waits[i] <= MaxWaitSeconds)) Fail($"waits[{i}]", $"must be between 0 and {F(MaxWaitSeconds)} seconds (got {F(waits[i])})");
    }

    /// <summary>Two short lines at the top of the level.</summary>
    private const int MaxTipLength = 90;

    /// <summary>Longer than any level's water runs.</summary>
    private const float MaxWaitSeconds = 60f;

    private static void Strokes(string field, IReadOnlyList<IReadOnlyList<float[]>> strokes, Action<string, string> fail)
    {
        for (var s = 0; s < strokes.Count; s++)
        {
            var stroke = strokes[s];
            if (stroke is null || stroke.Count < 2) fail($"{field}[{s}]", "a stroke needs at least 2 points");
            for (var p = 0; p < stroke!.Count; p++)
            {
                // Must come before InView, which reads both elements of the point.
                Pair($"{field}[{s}][{p}]", stroke[p], fail);
                InView($"{field}[{s}][{p}]", stroke[p][0], stroke[p][1], fail);
            }
        }
    }

    private static void InView(string field, float x, float y, Action<string, string> fail)
    {
        // Points exactly on the edge are inside. NaN would slip through the two comparisons, so
        // finiteness is tested first.
        if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > ViewHalfWidth || MathF.Abs(y) > ViewHalfHeight)
            fail(field, $"position ({F(x)}, {F(y)}) lies outside the view (x within ±{F(ViewHalfWidth)}, y within ±{F(ViewHalfHeight)})");
    }

    private static void Pair(string field, float[]? values, Action<string, string> fail)
    {
        if (values is null || values.Length != 2) fail(field, "must be a pair [x, y]");
        else if (!float.IsFinite(values[0]) || !float.IsFinite(values[1])) fail(field, "must hold finite numbers");
    }

    private static void Triple(string field, float[]? values, Action<string, string> fail)
    {
        if (values is null || values.Length != 3) fail(field, "must be three numbers [x, y, z]");
        else if (values.Any(v => !float.IsFinite(v))) fail(field, "must hold finite numbers");
    }

    private static void OneOf(string field, string? value, string[] allowed, Action<string, string> fail)
    {
        // The match is exact, case included: "Box" is refused.
        if (value is null || !allowed.Contains(value)) fail(field, $"must be one of {string.Join(", ", allowed.Select(a => $"\"{a}\""))} (got {(value is null ? "nothing" : $"\"{value}\"")})");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in messages the same on every machine, as in
    /// the level file.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
