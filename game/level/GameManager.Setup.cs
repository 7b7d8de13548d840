using System.Collections;
using Brimwell.Game.Menus;
using Brimwell.Game.Progress;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

public sealed partial class GameManager
{
    public const string OutcomeMessageEmpty = "Aquarium is Empty,\n It should be filld above line!";
    public const string OutcomeMessageObstacle = "Aquarium is Empty,\n Other Objets should not inside Aquarium!";

    public SceneObject[] Hint = Array.Empty<SceneObject>();

    /// <summary>
    /// The line colour of each pencil skin, by skin index: a bought pencil draws in its own colour. The first
    /// pencil keeps the level's own dark line; a skin without an entry does too.
    /// </summary>
    public Color[] pencilLineColours = Array.Empty<Color>();

    protected override void Start()
    {
        var pencilId = SavedProgress.GetInt(ProgressKeys.LastUsedPencilId, 0);
        var menu = UIController.Instance;
        if (menu is not null && Pencil?.SceneObject.GetComponent<SpriteRenderer>() is { } pencilSprite
            && pencilId >= 0 && pencilId < menu.SP_Pencils.Length)
            pencilSprite.Sprite = menu.SP_Pencils[pencilId];
        if (pencilId > 0 && pencilId < pencilLineColours.Length) lineColor = pencilLineColours[pencilId];

        UpdateTotalCoins();
        isParticleSpawned = false;
        SetPencilActive(false);
        waterTap = SceneObject.FindAllWithTag(LevelTags.ParticleSource);
        Glass = SceneObject.FindWithTag(LevelTags.GlassParent);
        SetBodyType(Glass, BodyType.Static);
        Hint = SceneObject.FindAllWithTag(LevelTags.Hint);
        ShowHint(false);
        lineMaterial?.SetColor("_Color", lineColor);
        Obs = SceneObject.FindAllWithTag(LevelTags.Obstacle);
        foreach (var obstacle in Obs) SetBodyType(obstacle, BodyType.Static);
    }

    public void ShowHint(bool state)
    {
        foreach (var hint in Hint) hint.SetActive(state);
    }

    // The outcome routine looks once a second for the whole level: the same wait serves every time.
    private static readonly Wait OneSecond = Wait.ForSeconds(1f);
    private static readonly Wait TwoSeconds = Wait.ForSeconds(2f);

    /// <summary>The outcome routine: fails a level whose glass stays empty once a tap has run dry.</summary>
    public IEnumerator CheckeGameState()
    {
        while (true)
        {
            yield return OneSecond;
            if (!isParticleSpawned) continue;
            isParticleSpawned = false;
            yield return TwoSeconds;
            ShowLevelFailed(GlassFill.isOtherObjectsInAquariam ? OutcomeMessageObstacle : OutcomeMessageEmpty);
        }
    }

    private static void SetBodyType(SceneObject? target, BodyType type)
    {
        var body = target?.GetComponent<RigidBody>();
        if (body is not null) body.BodyType = type;
    }
}
