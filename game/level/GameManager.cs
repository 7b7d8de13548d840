using System.Numerics;
using Brimwell.Game.Menus;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;

namespace Brimwell.Game.Level;

/// <summary>
/// The level controller: turns the finger into lines with ink, frees the level at the first release,
/// and runs the result screens. Set-up and result screens live in the other parts of this class.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float MinPointSpacing = 0.1f;
    public const float SegmentThickness = 0.1f;
    public const float ReleasedSegmentThickness = 0.05f;
    public const float LineWidth = 0.05f;
    public const float UnderPointerCastLength = 10f;

    public Color lineColor = new(0.12f, 0.12f, 0.16f);
    public Material? lineMaterial;
    public Transform? Pencil;
    public Slider? PenCapacity;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public SceneObject[] Obs = Array.Empty<SceneObject>();
    public SceneObject[] waterTap = Array.Empty<SceneObject>();
    public SceneObject? Glass;
    public List<SceneObject> listLine = new();
    public List<Vector2> listPoint = new();
    public SceneObject? currentLine;
    public LineRenderer? currentLineRenderer;
    public SceneObject? currentColliderObject;
    public BoxCollider? currentSegmentCollider;
    public Vector3 LastMosPos;
    public bool stopHolding;
    public bool allowDrawing = true;
    public int clickCont;
    public Color stardisablecolor = new(0.35f, 0.35f, 0.4f, 0.6f);

    /// <summary>A star the ink can no longer earn is drawn as its outline as well as greyed, so it is not told by its tint alone.</summary>
    public Sprite? starLostPicture;
    public PhysicsMaterial? lineFrictionmaterial;
    public LineRenderer? DummyLine;

    /// <summary>
    /// Set once the glass has taken its rating at the 70th drop: from then on no stroke is drawn, so the bar
    /// keeps the ink the stars were given for.
    /// </summary>
    public bool RatingFixed { get; private set; }

    public static GameManager? Instance;
    public static bool isParticleSpawned;

    private readonly SteadyHand steadyHand = new();

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (UIController.CurrentScreen != GameScreens.PLAYSCREEN
            || LevCompleteScreen is { ActiveSelf: true }
            || LevelFailed is { ActiveSelf: true }
            || RatingFixed)
            return;

        var input = Runtime.Of(this).Input;
        if ((PenCapacity?.Value ?? 0f) <= InkReserve || !input.PointerHeld) SetPencilActive(false);

        var ink = PenCapacity?.Value ?? 0f;
        var finger = PointerWorld();
        var pencilAt = finger;
        if (input.PointerPressed)
        {
            if (IsSomethingUnderPointer(out _)) allowDrawing = false;
            else StartLine(finger);
        }
        else if (input.PointerHeld && !allowDrawing)
        {
            if (IsSomethingUnderPointer(out var uiSelected))
            {
                if (uiSelected) return;
            }
            else StartLine(finger);
        }
        else if (input.PointerHeld && !stopHolding && allowDrawing && ink > 0f)
        {
            if (SteadyHand.IsOn) pencilAt = new Vector3(steadyHand.Follow(new Vector2(finger.X, finger.Y)), finger.Z);
            DrawStep(pencilAt);
        }
        else if (input.PointerReleased && !stopHolding && allowDrawing)
        {
            ReleaseStep();
        }

        LastMosPos = pencilAt;
    }

    /// <summary>
    /// The glass has rated the level: a stroke still being drawn ends here as if the finger had lifted, and
    /// no other starts.
    /// </summary>
    public void FixRating()
    {
        if (RatingFixed) return;
        EndStrokeInProgress();
        RatingFixed = true;
    }

    /// <summary>A stroke being drawn is released where it stands; the finger must lift before another starts.</summary>
    private void EndStrokeInProgress()
    {
        var input = Runtime.Of(this).Input;
        if (!input.PointerHeld || stopHolding || !allowDrawing || currentLine is null || listLine.Contains(currentLine)) return;
        ReleaseStep();
        stopHolding = true;
    }

    /// <summary>Creates the object of a new line with its renderer; the position argument is not used.</summary>
    public void CreateLine(Vector2 mousePosition)
    {
        _ = mousePosition;
        currentLine = new SceneObject("Line");
        currentLineRenderer = currentLine.AddComponent<LineRenderer>();
        currentLineRenderer.SharedMaterial = lineMaterial;
        currentLineRenderer.PositionCount = 0;
        currentLineRenderer.StartWidth = LineWidth;
        currentLineRenderer.EndWidth = LineWidth;
        currentLineRenderer.StartColor = lineColor;
        currentLineRenderer.EndColor = lineColor;
        currentLineRenderer.UseWorldSpace = false;
        currentLineRenderer.SortingOrder = 5;
    }

    /// <summary>Freezes every released line; public so a scene control can be bound to it.</summary>
    public void StopAllPhysics()
    {
        foreach (var line in listLine)
        {
            var body = line.GetComponent<RigidBody>();
            if (body is null) continue;
            body.BodyType = BodyType.Kinematic;
            body.Simulated = false;
        }
    }

    private Vector3 PointerWorld()
    {
        var camera = Camera.Main;
        var screen = Runtime.Of(this).Input.PointerPosition;
        return camera?.ScreenToWorld(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);
    }

    /// <summary>Whether the UI holds a selection, or a collider lies under the finger.</summary>
    private bool IsSomethingUnderPointer(out bool uiSelected)
    {
        var runtime = Runtime.Of(this);
        uiSelected = runtime.EventSystem.CurrentSelection is not null;
        if (uiSelected) return true;
        var camera = Camera.Main;
        if (camera is null) return false;
        var ray = camera.ScreenPointToRay(runtime.Input.PointerPosition);
        var hit = PhysicsQueries.Raycast(new Vector2(ray.Origin.X, ray.Origin.Y), new Vector2(ray.Direction.X, ray.Direction.Y), UnderPointerCastLength, PhysicsSettings.DefaultQueryMask);
        return hit is not null;
    }

    private void StartLine(Vector3 finger)
    {
        steadyHand.Start(new Vector2(finger.X, finger.Y));
        stopHolding = false;
        allowDrawing = true;
        listPoint.Clear();
        CreateLine(Runtime.Of(this).Input.PointerPosition);
        ShowHint(false);
    }

    /// <summary>Carries the stroke on to <paramref name="w"/>: the finger, or where a steady hand puts the pencil.</summary>
    private void DrawStep(Vector3 w)
    {
        var p = new Vector2(w.X, w.Y);
        var pencilRotation = Pencil?.SceneObject.GetComponent<TrignometricRotation>();
        var inkRunsOut = false;
        if (!SceneClock.NearlyEqual(LastMosPos, w))
        {
            var d = Vector3.Distance(LastMosPos, w);
            // Under the last hundredth of the bar the pencil is off at the start of every frame; the ink is
            // charged all the same there, or a stroke would run on for ever on an empty bar.
            if (PenCapacity is not null && (Pencil is { SceneObject.ActiveSelf: true } || PenCapacity.Value <= InkReserve))
            {
                var charge = d / LevelInk.InkCapecity;
                if (charge >= PenCapacity.Value)
                {
                    // The finger got only as far as the ink went: the stroke ends at that point.
                    var reach = PenCapacity.Value / charge;
                    w = Vector3.Lerp(LastMosPos, w, reach);
                    p = new Vector2(w.X, w.Y);
                    inkRunsOut = true;
                }
                PenCapacity.Value -= charge;
            }
            if (Pencil is not null)
            {
                Pencil.Position = new Vector3(LastMosPos.X, LastMosPos.Y, 0f);
                SetPencilActive(true);
            }
            if (pencilRotation is not null) pencilRotation.Enabled = true;
            GreyLostStars();
        }
        else if (pencilRotation is not null)
        {
            pencilRotation.Enabled = false;
        }

        if (!listPoint.Contains(p))
        {
            if (listPoint.Count < 2 || Vector2.Distance(listPoint[^1], p) > MinPointSpacing)
            {
                listPoint.Add(p);
                if (currentLineRenderer is not null)
                {
                    currentLineRenderer.PositionCount = listPoint.Count;
                    currentLineRenderer.SetPosition(listPoint.Count - 1, new Vector3(p, 0f));
                }
            }
            if (listPoint.Count >= 2) BuildNewestSegment(p);
        }
        if (inkRunsOut) EndStrokeInProgress();
    }

    /// <summary>The share of the bar under which the pencil is put away at the start of each frame.</summary>
    private const float InkReserve = 0.01f;

    private void BuildNewestSegment(Vector2 fingerPoint)
    {
        var a = listPoint[^2];
        var b = listPoint[^1];
        var along = b - a;
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;

        currentColliderObject = new SceneObject("LineCollider");
        currentColliderObject.Transform.Position = new Vector3((a + b) / 2f, 0f);
        currentColliderObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        currentColliderObject.Transform.SetParent(currentLine?.Transform, true);
        currentSegmentCollider = currentColliderObject.AddComponent<BoxCollider>();
        currentSegmentCollider.Size = new Vector2(along.Length(), SegmentThickness);
        currentSegmentCollider.Enabled = false;

        var hit = PhysicsQueries.Linecast(a, fingerPoint, PhysicsSettings.DefaultQueryMask);
        if (hit is { } h)
        {
            if (h.Collider.Transform.Parent != currentColliderObject.Transform.Parent)
            {
                SceneObject.Destroy(currentColliderObject);
                if (currentLineRenderer is not null) currentLineRenderer.PositionCount = listPoint.Count - 1;
                listPoint.RemoveAt(listPoint.Count - 1);
                SetPencilActive(false);
                if (DummyLine is not null)
                {
                    DummyLine.SceneObject.SetActive(true);
                    DummyLine.PositionCount = 2;
                    DummyLine.SetPosition(0, new Vector3(listPoint[^1], 0f));
                    DummyLine.SetPosition(1, new Vector3(fingerPoint, 0f));
                }
            }
        }
        else
        {
            DummyLine?.SceneObject.SetActive(false);
        }
    }

    private void ReleaseStep()
    {
        DummyLine?.SceneObject.SetActive(false);
        var line = currentLine;
        if (line is null) return;
        if (line.Transform.ChildCount == 0)
        {
            SceneObject.Destroy(line);
        }
        else
        {
            foreach (var child in line.Transform.Children)
            {
                var box = child.SceneObject.GetComponent<BoxCollider>();
                if (box is not null) box.Enabled = true;
            }
            listLine.Add(line);
            var body = line.AddComponent<RigidBody>();
            body.UseAutoMass = true;
            line.AddComponent<LineBehaviour>();
            var m = body.Mass;
            body.UseAutoMass = false;
            body.Mass = m + m;
        }

        if (clickCont == 0)
        {
            var glassBody = Glass?.GetComponent<RigidBody>();
            if (glassBody is not null) glassBody.BodyType = BodyType.Dynamic;
            foreach (var obstacle in Obs)
            {
                var body = obstacle.GetComponent<RigidBody>();
                if (body is not null) body.BodyType = BodyType.Dynamic;
            }
            foreach (var tap in waterTap)
            {
                var generator = tap.GetComponent<ParticleGenerator>();
                if (generator is not null) generator.Enabled = true;
            }
            clickCont++;
            StartRoutine(CheckeGameState());
        }

        SetPencilActive(false);

        if (line.IsMarkedForDestruction) return;
        var lineBody = line.GetComponent<RigidBody>();
        foreach (var child in line.Transform.Children)
        {
            var box = child.SceneObject.GetComponent<BoxCollider>();
            if (box is not null) box.Size = new Vector2(box.Size.X, ReleasedSegmentThickness);
            if (lineBody is not null) lineBody.ContinuousCollision = true;
        }
    }

    private void GreyLostStars()
    {
        var c = StarRating.Percent(PenCapacity?.Value ?? 0f);
        if (c <= 75) LoseStar(Star3);
        if (c <= 50) LoseStar(Star2);
        if (c <= 25) LoseStar(Star1);
    }

    private void LoseStar(Image? star)
    {
        if (star is null) return;
        star.Color = stardisablecolor;
        if (starLostPicture is not null) star.Sprite = starLostPicture;
    }

    private void SetPencilActive(bool active) => Pencil?.SceneObject.SetActive(active);
}
