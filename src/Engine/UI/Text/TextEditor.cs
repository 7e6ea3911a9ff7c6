using System.Globalization;
using System.Text;

namespace FloppyFray.Engine;

/// <summary>One line of text with a caret and a selection, which never split what reads as one character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the caret itself when nothing is selected.</summary>
    public int Mark { get; private set; }

    /// <summary>The most UTF-16 units that typing and pasting may bring the text to.</summary>
    public int MaxLength { get; set; } = 256;

    public string Selection => Text[Start..End];
    public int Start => Math.Min(Caret, Mark);
    public int End => Math.Max(Caret, Mark);

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void Set(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool select) => (Caret, Mark) = (index, select ? Mark : index);

    public void MoveLeft(bool select) => MoveTo(select || Start == End ? Previous : Start, select);

    public void MoveRight(bool select) => MoveTo(select || Start == End ? Next : End, select);

    public void Delete(bool forward)
    {
        if (Start == End)
            Caret = forward ? Next : Previous;
        Insert("");
    }

    /// <summary>Replaces the selection with as much of the text as fits, control characters left out.</summary>
    public void Insert(string typed)
    {
        var accepted = new StringBuilder();
        var room = MaxLength - (Text.Length - (End - Start));
        var elements = StringInfo.GetTextElementEnumerator(typed.Trim('\r', '\n').ReplaceLineEndings(" "));
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (accepted.Length + element.Length > room)
                break;
            if (!char.IsControl(element[0]))
                accepted.Append(element);
        }

        Text = Text[..Start] + accepted + Text[End..];
        MoveTo(Start + accepted.Length, select: false);
    }
}
