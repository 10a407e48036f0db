namespace Orbling.Game;

/// <summary>Every visible text, by id, in the current language.</summary>
public sealed class Localization : Singleton<Localization>
{
    private readonly Dictionary<string, string> vocabulary = [];

    /// <summary>The ids that were asked for and not found, for the tests to report.</summary>
    public SortedSet<string> MissingIds { get; } = [];

    /// <summary>The text of an id such as "/Popup/Notice", with "{0}", "{1}", ... replaced by the arguments.</summary>
    public static string Text(string id, params object[] args)
    {
        if (!Instance.vocabulary.TryGetValue(id.Trim('/'), out var text)) Instance.MissingIds.Add(id);
        return args.Length == 0 ? text ?? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, text ?? "", args);
    }

    protected override void InitAwake()
    {
        Stage.Current.Scenes.Keep(this);
        foreach (var file in Content.List("texts/Vocabularies_en", ".json"))
        {
            foreach (var (id, text) in Content.Load<Dictionary<string, string>>($"texts/Vocabularies_en/{file}")) vocabulary[id] = text.Replace('|', '\n');
        }
    }
}
