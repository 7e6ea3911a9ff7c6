namespace FloppyFray.Client;

/// <summary>What the coach says when a stage of the tutorial begins.</summary>
public sealed class StageDialog
{
    public TutorialStage stage;
    public List<DialogReplica> replicas = [];

    /// <summary>For a stage that is nothing but talk; the others end when their task is done.</summary>
    public bool gotoNextStageOnDialogEnd;

    /// <summary>The line on show.</summary>
    public int currentID { get; set; }

    public static List<StageDialog> LoadAll() =>
        new YamlLoader().Load<List<StageDialog>>(ContentFolder.PathOf("tutorial/dialogs.yaml"));

    public void Reset() => currentID = 0;
}

/// <summary>One line of the coach's.</summary>
public sealed class DialogReplica
{
    private const int HighlightColors = 3;

    /// <summary>The end of the line's text key.</summary>
    public string id = "";

    /// <summary>How the coach stands while he says it; empty for his usual way.</summary>
    public string heroAnimation = "";

    public string sound = "";

    /// <summary>The line for the device in use, with the player's name and the highlights filled in.</summary>
    public string GetText()
    {
        var text = TutorialText.For($"tutorial:dialog:{id}").Replace("</c>", MFormat.ColorEndTag);
        for (var i = 0; i < HighlightColors; i++)
            text = text.Replace($"<c{i}>", MFormat.ColorTag(VemoDB.Color($"dialog_color_{i}")));

        var name = $"<i>{RichText.Escape(Game.data.username)}</i>";
        return text.Replace("[1]", name.Color(VemoDB.Color("username_dialog")));
    }
}

/// <summary>Finds the tutorial's texts, some of which have a wording of their own for fingers.</summary>
public static class TutorialText
{
    public static string For(string key) =>
        L.Text(MInput.inputType == InputType.Touch && L.HasKey($"{key}:touch") ? $"{key}:touch" : key);
}
