/*
 * Keeps one drop's state and applies the gravity, colour, liquid look and picture that belong to
 * it. Awake fetches the components and makes an unset drop water, SetState changes the state, and
 * contacts can lead to TurnToSteam. Steam is not a state of its own: currentState keeps its
 * earlier value. The drop is destroyed when it goes out of view or is set to NONE.
 */
using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Level;

/// <summary>
/// One drop: water, gas or lava by its gravity, its look and its colour; turns to steam on hot things. Each
/// state has a picture of its own as well as a colour, so a drop drawn on its own says what it is by its shape.
/// </summary>
public sealed class DynamicParticle : Behaviour, IContactListener
{
    public STATES currentState = STATES.NONE;
    public float GAS_FLOATABILITY = 7f;
    public float startTime;
    public Color WaterCol;
    public Color LavaCol;
    public Color GasCol;
    public LiquidLook? WaterLook;
    public LiquidLook? LavaLook;
    public LiquidLook? GasLook;
    public LiquidLook? SteamLook;
    public Sprite? WaterDrop;
    public Sprite? LavaDrop;
    public Sprite? GasDrop;
    public Sprite? SteamDrop;
    public Color SteamCol = Color.White;

    private RigidBody? body;
    private SpriteRenderer? sprite;

    protected override void Awake()
    {
        body = GetComponent<RigidBody>();
        sprite = GetComponent<SpriteRenderer>();
        // Runs after the components are fetched, because SetLook skips whichever is null. A state
        // chosen earlier is kept.
        if (currentState == STATES.NONE) SetState(STATES.WATER);
    }

    public void SetState(STATES newState)
    {
        // Repeating the current state changes nothing, not even the velocity.
        if (newState == currentState) return;
        switch (newState)
        {
            case STATES.WATER:
                SetLook(0.8f, WaterCol, WaterLook, WaterDrop);
                break;
            case STATES.GAS:
                SetLook(0f, GasCol, GasLook, GasDrop);
                SceneObject.Layer = PhysicsLayers.LayerFromName(LevelTags.GasLayer);
                break;
            case STATES.LAVA:
                SetLook(0.3f, LavaCol, LavaLook, LavaDrop);
                break;
            case STATES.NONE:
                SceneObject.Destroy(SceneObject);
                // Leaves early, since a destroyed drop needs no new state or velocity.
                return;
        }
        currentState = newState;
        // The drop starts its new state from rest, losing the speed it had.
        if (body is not null) body.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Lava steams only a drop that is water, and the lava drop is not changed here; an object
    /// tagged hot steams a drop in any state.
    /// </summary>
    void IContactListener.OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (currentState == STATES.WATER && other.CompareTag(LevelTags.DynamicParticle)
            && other.GetComponent<DynamicParticle>() is { currentState: STATES.LAVA })
            TurnToSteam();
        if (other.CompareTag(LevelTags.Hot))
        {
            startTime = Time.GameTime;
            TurnToSteam();
        }
    }

    protected override void OnBecameInvisible() => SceneObject.Destroy(SceneObject);

    /// <summary>
    /// The negative gravity scale makes the steam rise, and its collider is switched off.
    /// </summary>
    private void TurnToSteam()
    {
        SceneObject.Layer = PhysicsLayers.LayerFromName(LevelTags.GasLayer);
        if (sprite is not null)
        {
            sprite.Color = SteamCol;
            sprite.Liquid = SteamLook;
            if (SteamDrop is not null) sprite.Sprite = SteamDrop;
            sprite.SortingOrder = 3;
        }
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.GravityScale = -0.5f;
        }
        var collider = GetComponent<Collider>();
        if (collider is not null) collider.Enabled = false;
    }

    /// <summary>
    /// A null picture keeps the current sprite, whereas a null liquid look is assigned and replaces
    /// the old one.
    /// </summary>
    private void SetLook(float gravityScale, Color color, LiquidLook? liquid, Sprite? picture)
    {
        if (body is not null) body.GravityScale = gravityScale;
        if (sprite is null) return;
        sprite.Color = color;
        sprite.Liquid = liquid;
        if (picture is not null) sprite.Sprite = picture;
    }
}
