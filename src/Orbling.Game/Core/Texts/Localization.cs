using System.Globalization;

namespace Orbling.Game;

/// <summary>
/// Every visible text, by id, in the current language. A language is a folder <c>content/texts/Vocabularies_code</c> of
/// JSON files that map ids to texts, in which "|" breaks the line. It is complete or absent: ids do not fall back.
/// </summary>
public sealed class Localization : Singleton<Localization>
{
    private const string LanguageKey = "Language";

    private readonly Dictionary<string, Dictionary<string, string>> vocabularies = [];
    private Dictionary<string, string> vocabulary = [];
    private Action? onSwitchLanguage;

    /// <summary>The player's choice, whether or not it has a vocabulary.</summary>
    public static string StoredLanguage
    {
        get => Prefs.GetString(LanguageKey, LocalizationConfig.Current.Fallback.Language);
        set => Prefs.SetString(LanguageKey, value);
    }

    /// <summary>The code of the language that is shown.</summary>
    public string CurrentLanguage { get; private set; } = "";

    /// <summary>The ids that were asked for and not found, for the tests to report.</summary>
    public SortedSet<string> MissingIds { get; } = [];

    /// <summary>The text of an id such as "/Popup/Notice", with "{0}", "{1}", ... replaced by the arguments.</summary>
    public static string Text(string id, params object[] args)
    {
        if (!Instance.vocabulary.TryGetValue(id.Trim('/'), out var text))
        {
            Instance.MissingIds.Add(id);
            return "";
        }

        try
        {
            return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException error)
        {
            Log.Error($"Can not update text {id} with error {error.Message}");
            return text;
        }
    }

    /// <summary>For an id that may well be absent.</summary>
    public static string GetEntry(string id, string defaultText) => Instance.vocabulary.GetValueOrDefault(id.Trim('/'), defaultText);

    /// <summary>A text in capital letters. Turkish has two kinds of i, and German's sharp s has no capital in everyday use.</summary>
    public static string Capitals(string text) =>
        (Instance.CurrentLanguage == "tr" ? text.Replace('i', 'İ').Replace('ı', 'I') : text).Replace("ß", "SS").ToUpperInvariant();

    public static void AddOnSwitchLanguageDelegate(Action listener) => Instance.onSwitchLanguage += listener;

    public static void RemoveOnSwitchLanguageDelegate(Action listener)
    {
        if (Exists) Instance.onSwitchLanguage -= listener;
    }

    /// <summary>Takes the system's language if it is among the candidates, unless the choice has been made before.</summary>
    public static void ChooseFirstLanguage(Func<LanguageInfo, bool> isCandidate)
    {
        if (Prefs.GetInt("FirstLang") != 0) return;
        var system = LocalizationConfig.Current.Languages.FirstOrDefault(info => info.Iso == Platform.Current.Device.Language);
        if (system is not null && isCandidate(system)) StoredLanguage = system.Language;
        Prefs.SetFlag("FirstLang");
    }

    public void SwitchLanguage(string language)
    {
        Log.Info($"SWICH {language}");

        // Only a configured code is ever part of a path: the stored one could be anything.
        var info = LocalizationConfig.Current.Find(language);
        if (info is null || GetByLanguage(language).Count == 0)
        {
            Log.Error($"Can not find language [{language}]");
            info = LocalizationConfig.Current.Fallback;
        }

        (CurrentLanguage, vocabulary, Fonts.Language) = (info.Language, GetByLanguage(info.Language), info.Iso);
        onSwitchLanguage?.Invoke();
    }

    /// <summary>The texts of a language by id, read when first asked for; empty for a language without files.</summary>
    internal Dictionary<string, string> GetByLanguage(string language)
    {
        if (vocabularies.TryGetValue(language, out var texts)) return texts;
        var folder = $"texts/Vocabularies_{language}";
        texts = vocabularies[language] = [];
        foreach (var file in Content.List(folder, ".json"))
        {
            foreach (var (id, text) in Content.Load<Dictionary<string, string>>($"{folder}/{file}")) texts[id] = text.Replace('|', '\n');
        }

        return texts;
    }

    protected override void InitAwake()
    {
        Stage.Current.Scenes.Keep(this);
        ChooseFirstLanguage(info => info.AtFirstLaunch);
        SwitchLanguage(StoredLanguage);
    }
}
