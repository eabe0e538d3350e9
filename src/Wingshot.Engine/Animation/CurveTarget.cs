/*
 * Samples one animation curve and writes the value to the transform, component or active flag it
 * drives. ClipBinding decides which of the nullable references are set, and Apply relies on the
 * one its property needs being there. Position, scale and colour curves carry a single component
 * each, so the current value is read, one component is replaced and the whole is written back.
 * That leaves the other components to whatever else sets them.
 */
using System.Numerics;
using Wingshot.Engine.Core;
using Wingshot.Engine.Mathematics;
using Wingshot.Engine.Rendering;
using Wingshot.Engine.UI;

namespace Wingshot.Engine.Animation;

/// <summary>
/// One curve of a clip bound to the object and component it drives. A struct, so a binding's curves
/// sit side by side in one array and a frame of many animators chases fewer objects.
/// </summary>
internal readonly struct CurveTarget
{
    private readonly AnimationCurve curve;
    private readonly AnimatedProperty property;
    private readonly Transform transform;
    /// <summary>
    /// At most one of the graphic and the renderer is set; a colour curve has exactly one of them.
    /// </summary>
    private readonly Graphic? graphic;
    private readonly Image? image;
    private readonly MeshRenderer? renderer;
    private readonly RotationTarget? rotation;

    public CurveTarget(AnimationCurve curve, AnimatedProperty property, Transform transform, Graphic? graphic, Image? image, MeshRenderer? renderer, RotationTarget? rotation)
    {
        this.curve = curve;
        this.property = property;
        this.transform = transform;
        this.graphic = graphic;
        this.image = image;
        this.renderer = renderer;
        this.rotation = rotation;
    }

    /// <summary>
    /// Takes clip seconds, already wrapped or clamped by the animator. It also runs on frames where
    /// the time has not moved, such as at speed zero.
    /// </summary>
    public void Apply(float time)
    {
        var value = curve.Evaluate(time);
        switch (property)
        {
            case AnimatedProperty.PositionX:
            case AnimatedProperty.PositionY:
            case AnimatedProperty.PositionZ:
                // Subtracting the enum members gives the axis: PositionX is 0, PositionY 1,
                // PositionZ 2. This needs the X, Y and Z members to stay consecutive in
                // AnimatedProperty; the scale case below needs the same.
                SetPosition(WithAxis(transform.localPosition, property - AnimatedProperty.PositionX, value));
                break;
            case AnimatedProperty.RotationX:
            case AnimatedProperty.RotationY:
            case AnimatedProperty.RotationZ:
                rotation!.Set(property, value);
                break;
            case AnimatedProperty.ScaleX:
            case AnimatedProperty.ScaleY:
            case AnimatedProperty.ScaleZ:
                SetScale(WithAxis(transform.localScale, property - AnimatedProperty.ScaleX, value));
                break;
            case AnimatedProperty.UniformScale:
                SetScale(new Vector3(value));
                break;
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
            case AnimatedProperty.Alpha:
                ApplyColorChannel(value);
                break;
            case AnimatedProperty.FillAmount:
                image!.fillAmount = value;
                break;
            case AnimatedProperty.Emission:
                // The material is read at each call, so a renderer without one is passed over for
                // now and takes the value once it has one.
                if (renderer!.material is { } lit)
                {
                    // Zero strength is exactly the default (clear) emission.
                    var strength = Mathf.Clamp01(value);
                    lit.emission = new Color(strength, strength, strength, strength);
                }

                break;
            // Active is the one property left for this branch, and a value of exactly 0.5
            // deactivates the object. A new AnimatedProperty member needs its own case, or its
            // curve would end up switching the object on and off.
            default:
                transform.gameObject.SetActive(value > 0.5f);
                break;
        }
    }

    // A clip that has ended goes on applying its last value; writing it again would only mark the
    // transform moved, and with it a layout or hit test that depends on it.
    private void SetPosition(Vector3 position)
    {
        // The comparison is exact, so even a tiny change along the curve is still written.
        if (transform.localPosition != position)
        {
            transform.localPosition = position;
        }
    }

    private void SetScale(Vector3 scale)
    {
        if (transform.localScale != scale)
        {
            transform.localScale = scale;
        }
    }

    /// <summary>
    /// Uses the same precedence as the binding: the graphic if there is one, otherwise the
    /// renderer's material, skipped while that is null. Unlike position and scale, the colour is
    /// written without comparing it first.
    /// </summary>
    private void ApplyColorChannel(float value)
    {
        if (graphic is not null)
        {
            graphic.color = WithChannel(graphic.color, value);
        }
        else if (renderer!.material is { } material)
        {
            material.color = WithChannel(material.color, value);
        }
    }

    /// <summary>
    /// Returns a changed colour and leaves the other channels alone: ColorG at 0.5 turns (1, 1, 1,
    /// 1) into (1, 0.5, 1, 1). The last arm serves Alpha, as only the four colour properties get
    /// here.
    /// </summary>
    private Color WithChannel(Color color, float value) => property switch
    {
        AnimatedProperty.ColorR => color with { r = value },
        AnimatedProperty.ColorG => color with { g = value },
        AnimatedProperty.ColorB => color with { b = value },
        _ => color with { a = value },
    };

    /// <summary>
    /// The vector is passed by value, so the caller's copy stays as it was: (1, 2, 3) with axis 1
    /// and value 5 returns (1, 5, 3).
    /// </summary>
    private static Vector3 WithAxis(Vector3 vector, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                vector.X = value;
                break;
            case 1:
                vector.Y = value;
                break;
            default:
                vector.Z = value;
                break;
        }

        return vector;
    }
}
