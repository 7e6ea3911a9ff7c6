/*
 * Wraps any widget as a button, keeping the drawn face apart from the widget that takes the
 * pointer. The constructors that build a captioned face end in the one that takes a widget, which
 * looks up the label and background in it and subscribes to the pointer events. Those events set
 * isPressed and isHovered, OnUpdate eases hoverAmount towards the hover state, and DrawState turns
 * isPressed and hoverAmount into tint and scale. Pointer clicks and bound keys both end in Click.
 */
namespace FloppyFray.Client;

/// <summary>A button that brightens under the mouse, sinks while pressed, and tells a click from a drag.</summary>
public class MButton : WidgetComponent
{
    public const float SmallHeight = 48;
    public const float NormalHeight = 64;
    public const float LargeHeight = 96;

    private const float MaxClickTravelOfScreen = 0.05f;
    private const float HoverSeconds = 0.08f;
    private const float HoverBrightening = 0.12f;

    /// <summary>What is seen and scaled; the button's own widget keeps still, so a press cannot slip off it.</summary>
    public readonly Widget rootT;

    public readonly Graphic? backgroundImage;
    public readonly Label? contentText;
    public Image? iconImage;
    public Color pressedTint = new(0.85f, 0.85f, 0.9f);
    public float pressedScale = 0.95f;
    public float hoverGrowth = 0.03f;
    public string? clickSound = "ui_click_0";

    private Action? OnClickEvent;
    private bool isHovered;
    private float hoverAmount;

    /// <summary>A themed button with a text and, before it, perhaps an icon. Both scale with the height.</summary>
    public MButton(string text, Color? color = null, string? icon = null, float height = NormalHeight)
        : this(new Panel(Theme.Button, color), text, icon is null ? null : Theme.Icon(icon, height * 0.56f), height)
    {
    }

    /// <summary>Makes a button of any widget. Its first label and graphic become the button's.</summary>
    public MButton(Widget face)
    {
        Widget.Add(rootT = face);
        // Labels are passed over so that SetBackgroundColor cannot recolour the caption. A face
        // without another graphic leaves this null, and SetBackgroundColor then does nothing.
        backgroundImage = First<Graphic>(face, graphic => graphic is not Label);
        contentText = First<Label>(face, _ => true);
        Widget.Cursor = CursorShape.Hand;
        // A primary press sets the state and a primary release clears it; other pointer buttons
        // leave it as it was.
        Widget.PointerDown += e => SetPressed(isPressed || e.IsPrimary);
        Widget.PointerUp += e => SetPressed(isPressed && !e.IsPrimary);
        Widget.HoverChanged += OnHover;
        Widget.Clicked += e =>
        {
            // Where ScreenMaxDimension is 1920, a release up to 96 from the press still clicks;
            // beyond that it counts as a drag.
            if (Vector2.Distance(e.Position, e.PressPosition) <= MaxClickTravelOfScreen * UIUtils.ScreenMaxDimension)
                Click();
        };
    }

    private MButton(Panel face, string text, Image? icon, float height) : this(WithCaption(face, text, icon, height))
    {
        // The chained constructor sees only the finished face, so the icon is recorded here for
        // SetIcon to find.
        iconImage = icon;
        this.Sized(height: height).AtLeast(width: height * 2);
    }

    public bool isPressed { get; private set; }

    public bool IsInteractable => Widget.TakesInput;

    /// <summary>A square button that shows only an icon, and goes by the icon's name.</summary>
    public static MButton Icon(string icon, Color? color = null, float size = NormalHeight)
    {
        var image = Theme.Icon(icon, size * 0.6f);
        var face = new Panel(Theme.Button with { Radius = size * 0.28f, Lip = size * 0.1f }, color) { image }.Padded(0);
        return new MButton(face) { iconImage = image }.Sized(size, size).Named(icon);
    }

    /// <summary>Replaces every click handler with this one.</summary>
    public MButton OnClickSet(Action? callback)
    {
        OnClickEvent = callback;
        return this;
    }

    public void OnClickAdd(Action callback) => OnClickEvent += callback;

    public void OnClickRemove(Action callback) => OnClickEvent -= callback;

    /// <summary>Lets a key click the button while it is on show and nothing in front claims the key.</summary>
    public MButton WithKey(Key key)
    {
        // The key goes straight to Click, so it plays the sound but skips the travel test.
        Widget.BindKey(key, Click);
        return this;
    }

    public void SetText(string text, Color? color = null)
    {
        if (contentText is null)
            Log.Error("MButton's text is null!");
        else
            (contentText.Text, contentText.Color) = (text, color ?? contentText.Color);
    }

    /// <summary>
    /// A null sprite deactivates the image. Without a colour the tint goes back to white, whereas
    /// SetText keeps the current colour.
    /// </summary>
    public void SetIcon(Sprite? sprite, Color? color = null)
    {
        if (iconImage is not null)
            (iconImage.Sprite, iconImage.Color, iconImage.Active) = (sprite, color ?? Color.White, sprite is not null);
    }

    public void SetBackgroundColor(Color color) => backgroundImage?.Color = color;

    public void SetInteractable(bool interactable) =>
        (Widget.TakesInput, Widget.Alpha) = (interactable, interactable ? 1 : 0.5f);

    public void Enable(bool enable) => Widget.Active = enable;

    protected override void OnUpdate()
    {
        float target = isHovered ? 1 : 0;
        if (hoverAmount == target)
            return;

        // A frame of 0.016 s moves the amount by 0.016 / 0.08 = 0.2, so a full change takes about
        // five such frames, even when game time is scaled.
        hoverAmount = FloatMath.MoveTowards(hoverAmount, target, Time.UnscaledDelta / HoverSeconds);
        DrawState();
    }

    protected override void OnDisable()
    {
        (isHovered, hoverAmount) = (false, 0);
        // Comes after the hover reset because it also redraws: the face is then left at its
        // resting tint and scale.
        SetPressed(false);
    }

    private static Panel WithCaption(Panel face, string text, Image? icon, float height)
    {
        // A height of 48 gets size 20, 64 gets size 26, and 96 gets the title style.
        var style = height < NormalHeight ? Theme.Strong with { Size = 20 }
            : height < LargeHeight ? Theme.Heading with { Size = 26 }
            : Theme.Title;
        var caption = new Row(spacing: height / 8, justify: Align.Center);
        if (icon is not null)
            caption.Add(icon);
        caption.Add(new Label(text, style));
        face.Add(caption);
        face.Style = face.Style with { Radius = height * 0.28f, Lip = height * 0.1f };
        return face;
    }

    /// <summary>
    /// Tests a node before its children, so an outer panel is found ahead of the graphics inside
    /// it; null when nothing matches.
    /// </summary>
    private static T? First<T>(Node node, Func<T, bool> accepts) where T : Node => node is T match && accepts(match)
        ? match
        : node.Children.Select(child => First(child, accepts)).FirstOrDefault(found => found is not null);

    private void Click()
    {
        // The handler runs before clickSound is read, so it can change or silence the sound of
        // this very click.
        OnClickEvent?.Invoke();
        if (clickSound is not null)
            MSound.Play(clickSound);
    }

    private void OnHover(bool hovered)
    {
        isHovered = hovered;
        // Silent while the left button is held, so dragging across buttons does not set off a run
        // of hover sounds.
        if (hovered && !Input.IsHeld(MouseButton.Left))
            MSound.Play("ui_hover_0");
    }

    private void SetPressed(bool pressed)
    {
        isPressed = pressed;
        DrawState();
    }

    private void DrawState()
    {
        var brightness = 1 + HoverBrightening * hoverAmount;
        // Pressed takes precedence over hover: at full hover the face has brightness 1.12 and
        // scale 1.03, and a press replaces both.
        rootT.Tint = isPressed ? pressedTint : new Color(brightness, brightness, brightness);
        rootT.LocalScale = new Vector2(isPressed ? pressedScale : 1 + hoverGrowth * hoverAmount);
    }
}
