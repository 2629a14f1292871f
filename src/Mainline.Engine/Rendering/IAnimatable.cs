namespace Mainline.Engine.Rendering;

/// <summary>
/// A component that an animation's fade drives besides the transform, such as a label or a picture that
/// takes the faded alpha as its colour's opacity.
/// </summary>
public interface IAnimatable
{
    void SetAnimatedAlpha(float alpha);
}
