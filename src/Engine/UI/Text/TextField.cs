/*
 * Turns pointer and key input into edits of one TextEditor, which the TextFieldView reads whenever
 * it draws. A press takes focus, a drag moves the caret, and Handle inserts typed text or hands
 * keys to Press. UISystem.Focused holds the field being edited, so Focus first ends the edit of
 * the field before it. EndEdit keeps the text and raises EditEnded, while Escape restores
 * textBeforeEdit and gives up focus without that event.
 */
namespace FloppyFray.Engine;

/// <summary>A box to type one line into, with selection, copy and paste. Its text is never markup.</summary>
public class TextField : Panel
{
    private readonly TextEditor editor = new();
    private readonly TextFieldView view;
    private string textBeforeEdit = "";

    public TextField(PanelStyle box, TextStyle style, string placeholder = "") : base(box)
    {
        Cursor = CursorShape.Text;
        Add(view = new TextFieldView(editor, style, placeholder));
        PointerDown += _ => Focus();
        // The start of a drag sets both caret and mark; later phases leave the mark in place, so
        // the selection stretches from there.
        Dragged += e => editor.MoveTo(view.IndexAt(e.Position), select: e.Phase != DragPhase.Began);
    }

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter or turned to something else.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The player pressed Enter; comes after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get => editor.Text;
        // Also moves the point that Escape returns to, so text set by code during an edit survives
        // an Escape.
        set => editor.Set(textBeforeEdit = value);
    }

    public int MaxLength
    {
        get => editor.MaxLength;
        set => editor.MaxLength = value;
    }

    public bool HasFocus => UISystem.Focused == this;

    public void Focus()
    {
        if (HasFocus)
            return;

        // Must come before SetFocus(true), because the other field's EndEdit sets UISystem.Focused
        // to null.
        UISystem.Focused?.EndEdit();
        textBeforeEdit = Text;
        SetFocus(true);
    }

    public void EndEdit()
    {
        if (!HasFocus)
            return;

        // Focus goes before the event, so a handler that calls EndEdit again returns at once
        // instead of raising it twice.
        SetFocus(false);
        Raise(EditEnded, Text);
    }

    /// <summary>Takes an event while focused; false leaves it to the shortcuts, so Enter and Escape also act.</summary>
    internal bool Handle(in InputEvent e)
    {
        var before = Text;
        if (e.Kind == InputEventKind.Text)
            editor.Insert(e.Characters ?? "");
        else if (e.Kind == InputEventKind.KeyDown)
            Press(e.Key, e.Modifiers);

        // Enter has ended focus by now, so a submit handler that clears the text causes no
        // Changed. Escape has ended it too, but its undo is still reported.
        if (Text != before && (HasFocus || e.Key == Key.Escape))
            Raise(Changed, Text);
        return HasFocus;
    }

    private void Press(Key key, KeyModifiers modifiers)
    {
        bool select = modifiers.HasFlag(KeyModifiers.Shift), shortcut = modifiers.HasFlag(KeyModifiers.Shortcut);
        switch (key)
        {
            case Key.Left:
                editor.MoveLeft(select);
                break;
            case Key.Right:
                editor.MoveRight(select);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, select);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forward: key == Key.Delete);
                break;
            case Key.A when shortcut:
                editor.SelectAll();
                break;
            // With nothing selected, the clipboard keeps what it holds.
            case Key.C or Key.X when shortcut && editor.Start != editor.End:
                EngineHost.Current.Clipboard = editor.Selection;
                if (key == Key.X)
                    editor.Insert("");
                break;
            case Key.V when shortcut:
                editor.Insert(EngineHost.Current.Clipboard);
                break;
            case Key.Enter or Key.KeypadEnter:
                EndEdit();
                Raise(Submitted, Text);
                break;
            case Key.Escape:
                Text = textBeforeEdit;
                SetFocus(false);
                break;
        }
    }

    private void SetFocus(bool focused)
    {
        UISystem.Focused = focused ? this : null;
        view.ShowsCaret = focused;
        Raise(FocusChanged, focused);
    }
}
