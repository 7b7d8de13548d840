/*
 * Turns one LevelFile into scene objects. Build goes through camera, taps, glass, obstacles,
 * hints, pencil and marker line in turn, and leaves the pieces other code needs in properties,
 * which stay null until then, except LineMaterial, which exists from construction. The taps share
 * one inactive drop template, so it is made before them. Child places parts in their parent's
 * coordinates, and the sorting order given to Draw decides what covers what. Two counters run on
 * across the build to keep taps and hot obstacles from animating in step.
 */
using System.Numerics;
using Brimwell.Game.Art;
using Brimwell.Game.Level;
using Brimwell.Game.LevelFormat;
using Brimwell.Platform.Audio;
using Brimwell.Platform.Core;
using Brimwell.Platform.Physics;
using Brimwell.Platform.Rendering;

namespace Brimwell.Game.Building;

/// <summary>Builds the world of a level from its file: camera, taps, drops, glass and fish, obstacles, hints, pencil.</summary>
internal sealed class LevelWorldBuilder
{
    private readonly LevelFile level;
    private readonly GameSounds sounds;
    private readonly int pack;

    public LevelWorldBuilder(LevelFile level, GameSounds sounds, int number)
    {
        this.level = level;
        this.sounds = sounds;
        // Levels count from 1, and anything lower is taken as 1. With 20 levels to a pack, level
        // 20 gives 19 / 20 + 1 = 1 and level 21 gives 20 / 20 + 1 = 2.
        pack = (Math.Max(1, number) - 1) / PackRule.LevelsPerPack + 1;
    }

    public SceneObject Camera { get; private set; } = null!;
    public SceneObject Pencil { get; private set; } = null!;
    public LineRenderer DummyLine { get; private set; } = null!;
    public Material LineMaterial { get; } = new("DrawnLine");
    public GlassFill GlassFill { get; private set; } = null!;

    public void Build()
    {
        BuildCamera();
        var drop = BuildDropTemplate();
        for (var i = 0; i < level.Taps.Count; i++) BuildTap(level.Taps[i], drop);
        BuildGlass();
        foreach (var obstacle in level.Obstacles) BuildObstacle(obstacle);
        foreach (var hint in level.Hints) BuildHint(hint);
        BuildPencil();
        BuildDummyLine();
    }

    private void BuildCamera()
    {
        // The tag needs the full type name, because in this class a bare Camera in an expression
        // means the property, which is a SceneObject.
        Camera = new SceneObject("Main Camera") { Tag = Platform.Rendering.Camera.MainCameraTag };
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = Camera.AddComponent<Camera>();
        // The half height comes from the level validator, so the view and the file checks share
        // one number.
        camera.OrthographicSize = LevelFileValidator.ViewHalfHeight;
        camera.BackgroundColor = BackdropArt.GroundColour(pack);
        var backdrop = new SceneObject("Backdrop");
        // Order -10 puts the backdrop behind the rest of the world, whose lowest order here is 0.
        Draw(backdrop, BackdropArt.ForPack(pack), -10);
        // The glass's "full" chime plays from the camera.
        var chime = Camera.AddComponent<AudioSource>();
        chime.Clip = sounds.GlassFull;
    }

    private static SceneObject BuildDropTemplate()
    {
        var drop = new SceneObject("WaterDrop") { Tag = LevelTags.DynamicParticle, Layer = PhysicsLayers.Water };
        // Switched off before it gets any component, so the template itself neither falls nor
        // shows. The generators hold it only as a pattern.
        drop.SetActive(false);
        var body = drop.AddComponent<RigidBody>();
        body.BodyType = BodyType.Dynamic;
        // Drops weigh what their size says, so a glassful does not shove the glass about.
        body.UseAutoMass = true;
        // A falling drop is swept so it cannot skip through a thin drawn line.
        body.ContinuousCollision = true;
        var collider = drop.AddComponent<CircleCollider>();
        collider.Radius = GameArt.DropRadius;
        collider.Friction = 0.05f;
        collider.Bounciness = 0.05f;
        // With auto mass on, the mass is the circle's area times this density, so changing
        // DropRadius changes the weight by its square: twice the radius, four times the mass.
        collider.Density = 1f;
        var sprite = drop.AddComponent<SpriteRenderer>();
        sprite.Sprite = GameArt.Drop;
        sprite.SortingOrder = 2;
        var particle = drop.AddComponent<DynamicParticle>();
        // Water's drop takes the water's colour; the others carry their colours in their pictures.
        particle.WaterCol = Palette.Water;
        particle.LavaCol = Color.White;
        particle.GasCol = Color.White;
        particle.SteamCol = Color.White;
        // One template serves taps of every kind, so it carries the pictures, colours and looks of
        // all four states, whatever this level pours.
        particle.WaterDrop = GameArt.Drop;
        particle.LavaDrop = GameArt.LavaDrop;
        particle.GasDrop = GameArt.GasDrop;
        particle.SteamDrop = GameArt.SteamDrop;
        particle.WaterLook = GameArt.WaterLiquid;
        particle.LavaLook = GameArt.LavaLiquid;
        particle.GasLook = GameArt.GasLiquid;
        particle.SteamLook = GameArt.SteamLiquid;
        return drop;
    }

    private void BuildTap(TapData data, SceneObject drop)
    {
        var tap = new SceneObject("Tap") { Tag = LevelTags.ParticleSource };
        tap.Transform.Position = new Vector3(data.X, data.Y, 0f);
        tap.Transform.LocalEulerAngles = new Vector3(0f, 0f, data.Rotation);
        // An unknown state throws here and ends the build, before the tap has any component.
        var (looks, pours, colour) = TapOf(data.State);
        var sprite = tap.AddComponent<SpriteRenderer>();
        sprite.Sprite = looks;
        sprite.SortingOrder = 4;
        var pour = tap.AddComponent<AudioSource>();
        pour.Clip = sounds.Pour;
        pour.Loop = true;
        var generator = tap.AddComponent<ParticleGenerator>();
        // Left off, so building a level pours nothing until other code enables the generator.
        generator.Enabled = false;
        // The force in the file has two parts, x and y; z is set to 0 to keep the drops in the
        // plane of the level.
        generator.particleForce = new Vector3(data.Force, 0f);
        generator.particlesState = pours;
        generator.MaxparticleCount = data.Count;
        generator.SPAWN_INTERVAL = data.Interval;
        generator.as_WaterSpill = pour;
        generator.WaterDropTemplate = drop;

        var drip = new SceneObject("TapDrip");
        // The drip shares the tap's position but is not its child, so the tap's rotation does not
        // turn it.
        drip.Transform.Position = tap.Transform.Position;
        Draw(drip, GameArt.Drop, 3);
        var dripping = drip.AddComponent<TapDrip>();
        dripping.tap = generator;
        dripping.colour = colour;
        // The count is read before it goes up: the first tap gets phase 0, the second 0.9, the
        // third 1.8, so they do not drip together.
        dripping.phase = tapCount++ * 0.9f;
    }

    private int tapCount;

    /// <summary>The tap's picture, the drops it makes and the colour of its drip, by what it pours.</summary>
    private static (Sprite Looks, STATES Pours, Color Drip) TapOf(TapState state) => state switch
    {
        TapState.Water => (GameArt.WaterTap, STATES.WATER, Palette.Water),
        TapState.Gas => (GameArt.GasTap, STATES.GAS, Palette.Gas),
        TapState.Lava => (GameArt.LavaTap, STATES.LAVA, Palette.Lava),
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "a tap of no known state"),
    };

    private void BuildGlass()
    {
        var at = new Vector3(level.Glass.X, level.Glass.Y, 0f);
        // The glass's position is the middle of its foot. The shelf's centre lies half a shelf
        // height lower, which brings its top exactly level with that foot.
        var shelf = Solid("Shelf", new Vector3(at.X, at.Y - GlassShape.ShelfSize.Y / 2f, 0f), 0f);
        var shelfBox = shelf.AddComponent<BoxCollider>();
        shelfBox.Size = GlassShape.ShelfSize;
        shelfBox.Friction = 1f;
        Draw(shelf, GameArt.Box("shelf", GlassShape.ShelfSize, Palette.Wood, Palette.WoodEdge), 1);

        var glass = new SceneObject("Glass") { Tag = LevelTags.GlassParent };
        glass.Transform.Position = at;
        var body = glass.AddComponent<RigidBody>();
        // The glass starts fixed in place. The densities given to its walls and base matter as
        // mass only if the body is later made dynamic.
        body.BodyType = BodyType.Static;
        body.UseAutoMass = true;

        var halfInner = GlassShape.InnerWidth / 2f;
        // The centre of a wall, half its thickness beyond the inner edge, so the inner faces stay
        // InnerWidth apart. An inner width of 1 and walls of 0.1 would give 0.5 + 0.05 = 0.55.
        var wallX = halfInner + GlassShape.WallThickness / 2f;
        // A heavy base keeps the glass standing when lines lean on its rim.
        Wall(glass, "WallLeft", new Vector2(-wallX, GlassShape.Height / 2f), new Vector2(GlassShape.WallThickness, GlassShape.Height), 20f);
        Wall(glass, "WallRight", new Vector2(wallX, GlassShape.Height / 2f), new Vector2(GlassShape.WallThickness, GlassShape.Height), 20f);
        // Six times the walls' density, which draws the centre of mass down towards the foot.
        Wall(glass, "Base", new Vector2(0f, GlassShape.BaseThickness / 2f), new Vector2(GlassShape.OuterHalfWidth * 2f, GlassShape.BaseThickness), 120f);
        Draw(glass, GlassArt.Back, 0);

        // Centred between the top of the base and the rim. For a height of 2 and a base of 0.2 the
        // centre is 1.1 and the trigger 1.8 tall, so it spans 0.2 to 2.
        var fill = Child(glass, "GlassFill", new Vector2(0f, (GlassShape.Height + GlassShape.BaseThickness) / 2f));
        var trigger = fill.AddComponent<BoxCollider>();
        // The 0.04 leaves a gap of 0.02 between the trigger and each wall.
        trigger.Size = new Vector2(GlassShape.InnerWidth - 0.04f, GlassShape.Height - GlassShape.BaseThickness);
        trigger.IsTrigger = true;
        var glassFill = GlassFill = fill.AddComponent<GlassFill>();
        // FillLineHeight is measured from the glass's foot, but the line is a child of the fill,
        // so the fill's own height is taken off. A line at 1.5 with the fill at 1.1 sits at local
        // 0.4.
        var fillLine = Child(fill, "FillLine", new Vector2(0f, GlassShape.FillLineHeight - fill.Transform.LocalPosition.Y));
        Draw(fillLine, GlassArt.FillLine, 3);
        fill.AddComponent<Platform.Animation.Animator>().AddState(FillLineWarning.WarningState);
        // Needs the Draw call above to have run, since that is what gives the line its
        // SpriteRenderer.
        fill.AddComponent<FillLineWarning>().line = fillLine.GetComponent<SpriteRenderer>();
        var burst = fill.AddComponent<ParticleEffect>();
        BurstLooks.Splash(burst);
        glassFill.ps_OnComplete = burst;

        foreach (var side in new[] { -1f, 1f })
        {
            // One trigger stands on each side, outside the glass. With its centre 0.15 out and a
            // width of 0.26, it covers 0.02 to 0.28 beyond the outer wall, and it reaches from the
            // foot to nine tenths of the height.
            var spill = Child(glass, side < 0 ? "GlassOutLeft" : "GlassOutRight", new Vector2(side * (GlassShape.OuterHalfWidth + 0.15f), GlassShape.Height * 0.45f));
            var outTrigger = spill.AddComponent<BoxCollider>();
            outTrigger.Size = new Vector2(0.26f, GlassShape.Height * 0.9f);
            outTrigger.IsTrigger = true;
            spill.AddComponent<GlassOut>();
        }

        var fishSpace = Child(glass, "FishSpace", new Vector2(0f, GlassShape.FishSpaceHeight));
        var fish = Child(fishSpace, "Fish", new Vector2(0f, -0.7f));
        // Child sets z to 0, so the position is set again to give the fish its depth of -0.09.
        fish.Transform.LocalPosition = new Vector3(0f, -0.7f, -0.09f);
        var swim = fish.AddComponent<TrignometricMovement>();
        // The swim starts off. FishIdle and GlassFill both receive this same component below.
        swim.Enabled = false;
        swim.Distance = new Vector3(0.32f, 0.1f, 0f);
        swim.MovementFrequency = new Vector3(1.3f, 2.1f, 0f);
        // The skins sit on a body of their own, so the idle drift and the swim never fight over one transform.
        var fishBody = Child(fish, "FishBody", Vector2.Zero);
        fishBody.AddComponent<FishController>();
        var idle = fishBody.AddComponent<FishIdle>();
        idle.swim = swim;
        idle.open = GameArt.Fishes;
        idle.blinking = GameArt.FishesBlinking;
        for (var i = 0; i < GameArt.Fishes.Length; i++)
        {
            // One child per picture, all at the same spot and in the order of GameArt.Fishes, so a
            // skin's child index equals its index in that array. Another child added before these
            // would shift them.
            var skin = Child(fishBody, "FishSkin" + i, Vector2.Zero);
            Draw(skin, GameArt.Fishes[i], 3);
        }
        glassFill.fishmovement = swim;

        var bubbles = Child(glass, "Bubbles", new Vector2(0.12f, GlassShape.BaseThickness + 0.1f));
        // All four bubbles start at the group's own point, and they exist before GlassBubbles is
        // added.
        for (var i = 0; i < 4; i++) Draw(Child(bubbles, "Bubble" + i, Vector2.Zero), GameArt.Bubble, 3);
        bubbles.AddComponent<GlassBubbles>();

        var front = Child(glass, "GlassFront", Vector2.Zero);
        // Order 6 covers the drops at 2 and the fish, bubbles and fill line at 3, while the back
        // picture lies under them at 0, so they look inside the glass.
        Draw(front, GlassArt.Front, 6);
    }

    private static void Wall(SceneObject glass, string name, Vector2 at, Vector2 size, float density)
    {
        // A wall gets a collider but no body of its own; the body is on the glass.
        var wall = Child(glass, name, at);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        box.Density = density;
        box.Friction = 0.6f;
    }

    private void BuildObstacle(ObstacleData data)
    {
        var loose = data.Body == ObstacleBody.Loose;
        var moving = data.Motions.Count > 0;
        // Loose wins over hot: an obstacle that is both is named and tagged as loose, yet still
        // gets the hot glow below.
        var o = new SceneObject(loose ? "LooseObstacle" : data.Hot ? "HotObstacle" : "Obstacle")
        {
            Tag = loose ? LevelTags.Obstacle : data.Hot ? LevelTags.Hot : "Untagged",
        };
        o.Transform.Position = new Vector3(data.X, data.Y, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, data.Rotation);
        // An obstacle that is neither loose nor moving gets a collider only, with no body.
        if (loose || moving)
        {
            var body = o.AddComponent<RigidBody>();
            // Loose also wins over moving, so a loose obstacle starts Static even with motions.
            // The other moving ones are Kinematic: their motion components drive them, and forces
            // do not.
            body.BodyType = loose ? BodyType.Static : BodyType.Kinematic;
            body.UseAutoMass = true;
        }

        var material = ObstacleArt.For(data.Hot, loose, moving);
        switch (data.Shape)
        {
            case ObstacleShape.Circle:
                var circle = o.AddComponent<CircleCollider>();
                // The collider and the picture take the same radius, so drops and lines touch the
                // obstacle where its edge is drawn. The box does the same with its size.
                circle.Radius = data.Radius;
                circle.Friction = 0.4f;
                Draw(o, ObstacleArt.Circle(data.Radius, material), 1);
                if (data.Hot) Glow(o, ObstacleArt.HotGlowCircle(data.Radius));
                break;
            case ObstacleShape.Box:
                var size = new Vector2(data.Width, data.Height);
                var box = o.AddComponent<BoxCollider>();
                box.Size = size;
                box.Friction = 0.4f;
                Draw(o, ObstacleArt.Box(size, material), 1);
                if (data.Hot) Glow(o, ObstacleArt.HotGlowBox(size));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), data.Shape, "an obstacle of no known shape");
        }

        // Each motion adds a component of its own, so one obstacle can move, turn and change size
        // at once.
        foreach (var motion in data.Motions) AddMotion(o, motion);
    }

    /// <summary>A shimmering halo behind a hot object: a picture only, it has no collider.</summary>
    private void Glow(SceneObject hot, Sprite glow)
    {
        var halo = Child(hot, "HeatGlow", Vector2.Zero);
        // Order 0 keeps the halo behind the obstacle, which is drawn at 1.
        Draw(halo, glow, 0);
        // Counts on over the level's hot obstacles: phases 0, 1.3, 2.6 and so on, so their halos
        // do not shimmer together.
        halo.AddComponent<HeatShimmer>().phase = hotCount++ * 1.3f;
    }

    private int hotCount;

    private static void AddMotion(SceneObject o, MotionData motion)
    {
        // The kind decides what these two values mean: a distance for Move and Tangent, an angle
        // for Rotate, a size for Scale. Circular is read for Move and Tangent alone.
        var amplitude = motion.Amplitude;
        var frequency = motion.Frequency;
        switch (motion.Kind)
        {
            case MotionKind.Move:
                var move = o.AddComponent<TrignometricMovement>();
                move.Distance = amplitude;
                move.MovementFrequency = frequency;
                move.circular = motion.Circular;
                break;
            case MotionKind.Rotate:
                var rotate = o.AddComponent<TrignometricRotation>();
                rotate.AngleLimit = amplitude;
                rotate.RotationFrequency = frequency;
                break;
            case MotionKind.Scale:
                var scale = o.AddComponent<TrignometricScale>();
                scale.ScaleLimit = amplitude;
                scale.ScaleFrequency = frequency;
                break;
            case MotionKind.Tangent:
                var tangent = o.AddComponent<TrignometricTanMovement>();
                tangent.Distance = amplitude;
                tangent.MovementFrequency = frequency;
                tangent.circular = motion.Circular;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(motion), motion.Kind, "a motion of no known kind");
        }
    }

    private static void BuildHint(IReadOnlyList<Vector2> points)
    {
        var hint = new SceneObject("Hint") { Tag = LevelTags.Hint };
        var line = hint.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartWidth = 0.07f;
        line.EndWidth = 0.07f;
        line.StartColor = Palette.Gold.WithAlpha(0.85f);
        line.EndColor = Palette.GoldDark.WithAlpha(0.85f);
        line.SortingOrder = 4;
        // Added while the hint has no children yet, so the points cannot be read at this moment.
        hint.AddComponent<HintScript>();
        // The line gets no positions here; the points are kept as children, in file order. An
        // empty list leaves a hint without points.
        foreach (var p in points)
        {
            var point = new SceneObject("HintPoint");
            point.Transform.Position = new Vector3(p, 0f);
            // True keeps the world position while parenting, so the point stays at its coordinates
            // from the file.
            point.Transform.SetParent(hint.Transform, true);
        }
    }

    private void BuildPencil()
    {
        Pencil = new SceneObject("Pencil");
        // Starts with the first pencil picture, so the array must not be empty. Order 10 is the
        // highest used here and keeps the pencil on top.
        Draw(Pencil, GameArt.Pencils[0], 10);
        var wobble = Pencil.AddComponent<TrignometricRotation>();
        wobble.AngleLimit = new Vector3(0f, 0f, 7f);
        wobble.RotationFrequency = new Vector3(0f, 0f, 16f);
        // The wobble, about z only, stays off until other code enables it.
        wobble.Enabled = false;
    }

    private void BuildDummyLine()
    {
        var marker = new SceneObject("DummyLine");
        DummyLine = marker.AddComponent<LineRenderer>();
        DummyLine.UseWorldSpace = true;
        // Two points make one straight stretch. Their positions are not set here, so they must be
        // given before the line is shown.
        DummyLine.PositionCount = 2;
        DummyLine.StartWidth = 0.04f;
        DummyLine.EndWidth = 0.04f;
        DummyLine.StartColor = Palette.Hot.WithAlpha(0.8f);
        DummyLine.EndColor = Palette.Hot.WithAlpha(0.3f);
        DummyLine.SortingOrder = 6;
        // Hidden from the start. DummyLine keeps the renderer, and through it other code can reach
        // the marker to switch it on.
        marker.SetActive(false);
    }

    private static SceneObject Solid(string name, Vector3 at, float rotation)
    {
        // Gives only a placed and turned object; the caller adds the collider and the picture.
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return o;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 local)
    {
        var child = new SceneObject(name);
        // Parented first, with false, so the offset set next counts from the parent and follows
        // its position, rotation and scale.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(local, 0f);
        return child;
    }

    private static void Draw(SceneObject o, Sprite sprite, int order)
    {
        // Adds a new renderer at each call, so call it once per object; a second picture needs a
        // child of its own.
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
