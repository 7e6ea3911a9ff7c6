namespace FloppyFray.Vemo;

/// <summary>A screen that animates in and out, and initialises itself when it is first shown.</summary>
public class UIScreen<T> : UIScreenBase
{
    public readonly UIShowable_Window showable;
    public T? data;

    private bool firstShow = true;

    public UIScreen() => showable = Node.Attach(new UIAnimator_OpenScale(root));

    public event Action<bool>? OnShowEvent;

    /// <summary>A screen that is being hidden counts as open until its animation has ended.</summary>
    public override void Show(bool show)
    {
        if (isOpened == show)
            return;

        root.TakesInput = show;
        if (show)
        {
            root.Active = true;
            if (firstShow)
                Init();
            firstShow = false;
            OnShow();
        }

        showable.Show(show, show ? null : FinishHiding);
    }

    public override void Toggle() => Show(!isOpened);

    public override void ResetState(bool recursive)
    {
        firstShow = true;
        Show(startEnabled);
        if (!recursive)
            return;

        // The list already reaches every depth.
        foreach (var screen in Node.GetAllInChildren<UIScreenBase>().Where(screen => screen != this))
            screen.ResetState(recursive: false);
    }

    protected virtual void OnShow() => OnShowEvent?.Invoke(true);

    protected virtual void OnHide() => OnShowEvent?.Invoke(false);

    protected override void OnScreenDestroy() => OnShowEvent = null;

    private void FinishHiding()
    {
        OnHide();
        root.Active = false;
    }
}
