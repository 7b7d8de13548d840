using System.Numerics;
using Brimwell.Platform.Core;
using Brimwell.Platform.Hosting;

namespace Brimwell.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along +z at the portrait game area. Screen points are game-area pixels,
/// origin top left, y down; world y points up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public bool Enabled { get; set; } = true;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.2f, 0.3f, 0.45f);

    /// <summary>Cameras draw in rising depth order.</summary>
    public float Depth { get; set; }

    /// <summary>The main camera: the first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? Main => Runtime.Current.Visibility.FirstCameraTagged(MainCameraTag);

    private ScreenSize Screen => Runtime.Of(this).Screen;

    public float Aspect => (float)Screen.Width / Screen.Height;

    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>The world rectangle the camera sees (min, max corners).</summary>
    public (Vector2 Min, Vector2 Max) ViewRect
    {
        get
        {
            var p = Transform.Position;
            return (new Vector2(p.X - HalfWidth, p.Y - OrthographicSize), new Vector2(p.X + HalfWidth, p.Y + OrthographicSize));
        }
    }

    /// <summary>A screen point to the world; z of the screen point is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var p = Transform.Position;
        var x = p.X + (screen.X / Screen.Width - 0.5f) * 2f * HalfWidth;
        var y = p.Y + (0.5f - screen.Y / Screen.Height) * 2f * OrthographicSize;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Transform.Position;
        var sx = ((world.X - p.X) / (2f * HalfWidth) + 0.5f) * Screen.Width;
        var sy = (0.5f - (world.Y - p.Y) / (2f * OrthographicSize)) * Screen.Height;
        return new Vector2(sx, sy);
    }

    /// <summary>The ray through a screen point: from the camera's plane, straight along the view direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorld(new Vector3(screen, 0f)), Vector3.UnitZ);

    /// <summary>Pixels of the game area per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    internal override void OnAttached() => SceneObject.Runtime?.Visibility.AddCamera(this);

    internal override void OnDetached() => SceneObject.Runtime?.Visibility.RemoveCamera(this);
}
