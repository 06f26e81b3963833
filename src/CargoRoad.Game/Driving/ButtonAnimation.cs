using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Driving;

/// <summary>A press effect for one control: it shrinks (or grows) while the control is held.</summary>
public class ButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The control shrinks while pressed.</summary>
    public bool animationDown = true;
    /// <summary>The control grows while pressed; used when <see cref="animationDown"/> is off.</summary>
    public bool animationUp = false;
    /// <summary>Scale step added or taken away on each axis while pressed.</summary>
    public float animationValue = 0.1f;

    private bool GrowsOnPress => !animationDown && animationUp;

    public void OnPointerDown(UiControl control)
    {
        if (GrowsOnPress) Grow();
        else Shrink();
    }

    public void OnPointerUp(UiControl control)
    {
        if (GrowsOnPress) Shrink();
        else Grow();
    }

    private void Grow() => ScaleBy(animationValue);

    private void Shrink() => ScaleBy(-animationValue);

    // Relative on purpose: a press and release undo each other only if nothing else scaled the control meanwhile.
    private void ScaleBy(float step)
    {
        var s = Entity.LocalScale;
        Entity.LocalScale = new Vector3(s.X + step, s.Y + step, 1);
    }
}
