using System.Numerics;
using Brimwell.Platform.Animation;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>
/// The glass's trigger zone: counts the drops that enter, sets the fish swimming, and judges the level —
/// a win 3 s after the 70th drop, a failure when drops stop coming for 5 s or an obstacle lies inside.
/// </summary>
public sealed class GlassFill : Behaviour, ITriggerListener
{
    public const int FishStartsAt = 10;
    public const int LastRearmingDrop = 66;
    public const int DropsToWin = 70;
    public const float StallSeconds = 5f;
    public const float WinDelaySeconds = 3f;

    public const string CheckMessageEmpty = "Aquarium should be Filld above Line!";
    public const string CheckMessageObstacle = "Try Again, Other Objets should not inside Aquarium!";

    public int trigCont;
    public GameManager? gm;
    public int Star;
    public TrignometricMovement? fishmovement;
    public Animator? anim_Aquariamline;
    public ParticleEffect? ps_OnComplete;
    public bool isStopcheckState;
    public static bool isOtherObjectsInAquariam;
    public bool isLevelcompleteonScreen;

    /// <summary>Whom the level is played for, which keeps (or does not keep) the win.</summary>
    public ILevelContext? context;

    protected override void Start()
    {
        gm = SceneObject.FindFirstOfType<GameManager>();
        anim_Aquariamline = GetComponent<Animator>();
        isOtherObjectsInAquariam = false;
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (entering.CompareTag(LevelTags.Obstacle))
        {
            anim_Aquariamline?.Play("AqLineAnimation");
            isOtherObjectsInAquariam = true;
            if (trigCont >= DropsToWin && IsInvoking(nameof(ShowLevelComplete)))
            {
                CancelInvoke(nameof(ShowLevelComplete));
                // The cancelled win would otherwise leave the level with no result at all.
                CancelInvoke(nameof(Check));
                Invoke(nameof(Check), StallSeconds);
            }
        }
        if (!entering.CompareTag(LevelTags.DynamicParticle)) return;
        // Only water fills the glass: lava that falls in stays lava, a hazard to the water already there.
        if (entering.GetComponent<DynamicParticle>() is { currentState: STATES.LAVA }) return;

        entering.Tag = LevelTags.InGlassWater;
        var body = entering.GetComponent<RigidBody>();
        if (body is not null)
        {
            body.GravityScale = 0.3f;
            body.Velocity /= 8f;
        }
        trigCont++;

        if (!isStopcheckState)
        {
            isStopcheckState = true;
            gm?.StopAllRoutines();
        }
        if (trigCont == FishStartsAt && fishmovement is not null)
        {
            fishmovement.Enabled = true;
            fishmovement.startPosition = new Vector3(0f, -0.7f, -0.09f);
        }

        if (trigCont <= LastRearmingDrop || isOtherObjectsInAquariam)
        {
            CancelInvoke(nameof(Check));
            if (!isLevelcompleteonScreen) Invoke(nameof(Check), StallSeconds);
        }
        else if (trigCont == DropsToWin)
        {
            Star = StarRating.FromInk(gm?.PenCapacity?.Value ?? 0f, Star);
            gm?.FixRating();
            Camera.Main?.GetComponent<AudioSource>()?.Play();
            ps_OnComplete?.Play();
            Invoke(nameof(ShowLevelComplete), WinDelaySeconds);
            CancelInvoke(nameof(Check));
        }
    }

    public void Check() =>
        gm?.ShowLevelFailed(isOtherObjectsInAquariam ? CheckMessageObstacle : CheckMessageEmpty);

    public void ShowLevelComplete()
    {
        (context ?? new PackLevelContext(Runtime.Of(this).Scenes, Runtime.Of(this).Scenes.ActiveScene.BuildIndex)).RecordWin(Star);
        gm?.ShowLevelComplete(Star);
        isLevelcompleteonScreen = true;
    }
}
