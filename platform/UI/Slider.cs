using System.Numerics;

namespace Brimwell.Platform.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right by a fill and a handle. The value is always
/// kept within the range (and whole when asked). Held by the pointer, it follows the pointer across its
/// track: the area the handle moves in, or the fill's, or the slider's own rectangle.
/// </summary>
public sealed class Slider : Selectable
{
    private ValueEvent<float> onValueChanged = new();
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public ValueEvent<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    /// <summary>Setting it clamps to the range; listeners hear of it only when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>Where the value is within the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Stretched from the left edge of its parent up to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value across its parent.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    internal override void OnPointerDown(Vector2 point) => FollowPointer(point);

    internal override void OnPointerDrag(Vector2 point) => FollowPointer(point);

    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();

    private void FollowPointer(Vector2 point)
    {
        var track = Track();
        if (track.Width <= 0f) return;
        NormalizedValue = (point.X - track.X) / track.Width;
    }

    private Rect Track()
    {
        var trackObject = (handleRect ?? fillRect)?.Transform.Parent?.SceneObject;
        return UiLayout.ScreenRect(trackObject ?? SceneObject);
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = Clamp(newValue);
        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    private float Clamp(float v)
    {
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0f };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = n };
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = n };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = n };
        }
    }
}
