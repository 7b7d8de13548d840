/*
 * Checks that a rendered scene's fingerprint is steady while nothing changes, differs after a
 * visible change, and is missing while particles are in flight. A Scene boots a test runtime,
 * fills it with a camera, sprite, line, label, button and particle effect, and runs one frame.
 * Each call to Now then advances a frame and takes the fingerprint. The theory applies one entry
 * of Changes between two such calls, so both readings come from the same scene and the same
 * signature object.
 */
using System.Numerics;
using Brimwell.Desktop;
using Brimwell.Platform.Core;
using Brimwell.Platform.Rendering;
using Brimwell.Platform.UI;
using Brimwell.Tests.Platform;
using Xunit;
using UiTests = Brimwell.Tests.Platform.UI.Ui;

namespace Brimwell.Tests.Desktop;

/// <summary>A still picture keeps its fingerprint; anything the painters would draw differently changes it.</summary>
public sealed class PictureSignatureTests
{
    private static readonly Sprite Dot = new("dot", new SpriteShape[] { new CircleShape(Vector2.Zero, 1f, Color.White) });

    public sealed class Scene
    {
        /// <summary>
        /// The first frame runs only after all objects exist, so every reading taken through Now
        /// starts from a scene that has already been through one update.
        /// </summary>
        public Scene()
        {
            Runtime = TestRuntime.Boot();
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>().OrthographicSize = 5f;
            Sprite = new SceneObject("Ball").AddComponent<SpriteRenderer>();
            Sprite.Sprite = Dot;
            Line = new SceneObject("Line").AddComponent<LineRenderer>();
            // Only point 1 is given a position here, so the line runs from the default value of
            // point 0 to (1, 1, 0).
            Line.PositionCount = 2;
            Line.SetPosition(1, new Vector3(1f, 1f, 0f));
            var canvas = UiTests.NewCanvas();
            Label = UiTests.NewBox(canvas, "Label", 10f, 10f, 200f, 40f).AddComponent<Text>();
            Label.Content = "0/70";
            Button = UiTests.NewButton(canvas, "Btn", 10f, 100f);
            Burst = new SceneObject("Burst").AddComponent<ParticleEffect>();
            Runtime.Frames(1);
        }

        public TestRuntime Runtime { get; }
        public SpriteRenderer Sprite { get; }
        public LineRenderer Line { get; }
        public Text Label { get; }
        public Button Button { get; }
        public ParticleEffect Burst { get; }
        /// <summary>
        /// One instance serves all readings of a scene, so anything it remembers between calls is
        /// part of what the tests exercise.
        /// </summary>
        private readonly PictureSignature signature = new();

        /// <summary>
        /// A frame runs before the reading so that a change just made, such as a moved pointer, is
        /// processed first. Null means the picture does not count as still.
        /// </summary>
        public int? Now()
        {
            Runtime.Frames(1);
            return signature.Of(Runtime.Runtime, 1, 720, 1280);
        }
    }

    /// <summary>
    /// The steps are kept small on purpose of the check: a sprite shifted by 0.01 or a line point
    /// raised from 1 to 1.01 must already give another fingerprint.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "a sprite moves", s => s.Sprite.Transform.Position = new Vector3(0.01f, 0f, 0f) },
        { "a sprite is tinted", s => s.Sprite.Color = new Color(1f, 0.5f, 0.5f) },
        { "a sprite is hidden", s => s.Sprite.SceneObject.SetActive(false) },
        { "a line grows", s => { s.Line.PositionCount = 3; s.Line.SetPosition(2, new Vector3(2f, 0f, 0f)); } },
        { "a line point moves", s => s.Line.SetPosition(1, new Vector3(1f, 1.01f, 0f)) },
        { "a label's text", s => s.Label.Content = "1/70" },
        { "a button greys", s => s.Button.Interactable = false },
        { "a button is hovered", s => s.Runtime.Input.PointerPosition = UiTests.CenterOf(s.Button) },
        { "the camera moves", s => Camera.Main!.Transform.Position = new Vector3(0f, 0.5f, -10f) },
    };

    [Fact]
    public void A_still_picture_keeps_its_fingerprint()
    {
        var scene = new Scene();
        var first = scene.Now();
        Assert.NotNull(first);
        Assert.Equal(first, scene.Now());
        Assert.Equal(first, scene.Now());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_drawn_differently_changes_the_fingerprint(string name, Action<Scene> change)
    {
        var scene = new Scene();
        var before = scene.Now();
        change(scene);
        // Both values are nullable, so a number against null also counts as a difference.
        Assert.True(before != scene.Now(), name);
    }

    [Fact]
    public void A_burst_in_flight_is_never_taken_for_a_still_picture()
    {
        var scene = new Scene();
        scene.Burst.Play();
        Assert.Null(scene.Now());
    }
}
