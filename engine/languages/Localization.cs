/*
 * Holds the current language and looks texts up by key for the running application. The
 * constructor settles the language at once, but the tables are loaded only when the first lookup
 * asks for them. Translate reads the language from Current and goes through Find, which
 * TextTable's check also uses to spot repeated keys.
 */
using HushPatrol.Engine.Storage;

namespace HushPatrol.Engine.Languages;

/// <summary>The texts of every table under Texts/, in the language that the player chose or else the device's.</summary>
public sealed class Localization
{
    private const string Folder = "Texts/";
    private const string LanguageKey = "Localization.Language";

    private readonly Preferences _preferences;
    private readonly Lazy<ILookup<string, Translations>> _texts;

    internal Localization(AssetLibrary assets, Preferences preferences, string deviceLanguage)
    {
        _preferences = preferences;
        Languages = assets.Project.Languages;
        var wanted = preferences.GetString(LanguageKey, deviceLanguage);
        // A saved code that the project doesn't list falls back to its first language, not to the
        // device's, so the list must not be empty.
        CurrentLanguageCode = Languages.Contains(wanted) ? wanted : Languages[0];
        // A lookup, unlike a dictionary, accepts a key given twice, which leaves the repeat for
        // TextTable.Check to report.
        _texts = new(() => assets.Files.Paths
            .Where(path => path.StartsWith(Folder, StringComparison.Ordinal))
            .SelectMany(path => assets.Load<TextTable>(path).Texts)
            .ToLookup(text => text.Key));
    }

    public event Action? LanguageChanged;

    public static Localization Current => Application.Current.Localization;

    public IReadOnlyList<string> Languages { get; }
    public string CurrentLanguageCode { get; private set; }

    /// <summary>A missing text is logged as an error and shows as its key.</summary>
    public static string Translate(string key) => Translate(key, Current.CurrentLanguageCode);

    /// <inheritdoc cref="Translate(string)"/>
    public static string Translate(string key, string languageCode)
    {
        if (Current.Find(key)?.ByLanguage.GetValueOrDefault(languageCode) is { } text)
        {
            return text;
        }

        Log.Error($"There is no '{languageCode}' text for '{key}'");
        return key;
    }

    public bool Has(string key) => _texts.Value.Contains(key);

    public void SetLanguage(string code)
    {
        // An unknown code throws before anything changes; listeners are told only once the choice
        // is saved.
        CurrentLanguageCode = Languages.Contains(code) ? code : throw new ArgumentException($"There is no language '{code}'");
        _preferences.SetString(LanguageKey, code);
        _preferences.Save();
        LanguageChanged?.Invoke();
    }

    internal Translations? Find(string key) => _texts.Value[key].FirstOrDefault();
}
