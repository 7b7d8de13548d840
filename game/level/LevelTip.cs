using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

/// <summary>
/// A level's short lesson, shown until the player's first stroke and only until the level is first cleared;
/// on the very first level a pencil also traces where a line could go.
/// </summary>
public sealed class LevelTip : Behaviour
{
    /// <summary>Seconds the ghost pencil takes along its path, and rests before tracing it again.</summary>
    public const float TraceSeconds = 1.8f;
    public const float RestSeconds = 0.8f;

    public GameManager? game;
    public SceneObject? panel;
    public Text? label;
    public int level;

    /// <summary>Whom the level is played for, which knows whether it was won before; without one, pack level <see cref="level"/>.</summary>
    public ILevelContext? context;

    /// <summary>The pencil that traces the path; none on most levels.</summary>
    public SceneObject? ghost;
    public Vector2[] path = Array.Empty<Vector2>();

    /// <summary>The faint line the ghost pencil leaves behind it.</summary>
    public Platform.Rendering.LineRenderer? trail;

    private bool dismissed;
    private float pathLength = float.NaN;

    protected override void Start()
    {
        if ((context ?? new PackLevelContext(Runtime.Of(this).Scenes, level)).WasCleared || label is null || label.Content.Length == 0) Dismiss();
    }

    protected override void Update()
    {
        if (dismissed) return;
        if (game is null || game.currentLine is not null || game.clickCont > 0)
        {
            Dismiss();
            return;
        }
        if (ghost is null || path.Length < 2) return;
        var cycle = Time.TimeSinceSceneLoad % (TraceSeconds + RestSeconds);
        var along = Math.Clamp(cycle / TraceSeconds, 0f, 1f);
        ghost.SetActive(cycle < TraceSeconds);
        var (point, passed) = PointAlong(along);
        ghost.Transform.Position = new Vector3(point, 0f);
        if (trail is null) return;
        trail.PositionCount = passed + 2;
        for (var i = 0; i <= passed; i++) trail.SetPosition(i, new Vector3(path[i], 0f));
        trail.SetPosition(passed + 1, new Vector3(point, 0f));
    }

    /// <summary>The point a fraction of the way along the path, and how many of its corners lie behind it.</summary>
    private (Vector2 Point, int Passed) PointAlong(float fraction)
    {
        if (float.IsNaN(pathLength))
        {
            pathLength = 0f;
            for (var i = 1; i < path.Length; i++) pathLength += Vector2.Distance(path[i - 1], path[i]);
        }
        var left = fraction * pathLength;
        for (var i = 1; i < path.Length; i++)
        {
            var piece = Vector2.Distance(path[i - 1], path[i]);
            if (left <= piece) return (Vector2.Lerp(path[i - 1], path[i], piece > 0f ? left / piece : 1f), i - 1);
            left -= piece;
        }
        return (path[^1], path.Length - 2);
    }

    private void Dismiss()
    {
        dismissed = true;
        panel?.SetActive(false);
        ghost?.SetActive(false);
    }
}
