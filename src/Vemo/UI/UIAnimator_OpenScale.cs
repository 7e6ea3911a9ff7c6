namespace FloppyFray.Vemo;

/// <summary>The screens' usual way in and out: they swell a little past their size, and leave faster.</summary>
public sealed class UIAnimator_OpenScale : UIShowable_Window
{
    public UIAnimator_OpenScale(Widget rectT) : base(rectT)
    {
        (durationIn, curveIn) = (0.08f, Uniform(new Curve((0, 1), (0.3f, 1.01f), (1, 0.88f))));
        (durationOut, curveOut) = (0.18f, Uniform(new Curve((0, 0.88f), (0.6f, 1.02f), (1, 1))));
    }
}
