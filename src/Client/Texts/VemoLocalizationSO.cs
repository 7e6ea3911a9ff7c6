using System.Globalization;

namespace FloppyFray.Client;

/// <summary>The languages of a <see cref="VemoLocalizationSO"/>.</summary>
public enum Language
{
    None,
    English,
    Russian,
}

/// <summary>A text in one language, with numbered placeholders.</summary>
public sealed record LanguageItem(Language language, string text);

/// <summary>A key and its texts.</summary>
public sealed record LocalizationItem(string key, List<LanguageItem> languages);

/// <summary>A small table of texts kept in memory, beside the content's table that <see cref="L"/> reads.</summary>
public sealed class VemoLocalizationSO
{
    private static readonly HostLocal<VemoLocalizationSO?> instance = new();

    public Language language = Language.English;
    public List<LocalizationItem> keys = [];

    public static VemoLocalizationSO inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;
}

/// <summary>Looks texts up in the <see cref="VemoLocalizationSO"/>.</summary>
public static class VL
{
    public static string Text(string key, params object?[] args)
    {
        var table = VemoLocalizationSO.inst;
        var found = table.keys.Find(item => item.key == key)?.languages.Find(item => item.language == table.language);
        return found is null ? "[Error]" : string.Format(CultureInfo.InvariantCulture, found.text, args);
    }
}
