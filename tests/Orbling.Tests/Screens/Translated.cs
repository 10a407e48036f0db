namespace Orbling.Tests.Screens;

/// <summary>
/// Plays every screen in a language, each reached afresh as by a player who plays in it. That takes a while, so two folders
/// of tests share the languages.
/// </summary>
internal static class Translated
{
    public static readonly string[] OtherScripts = ["ru", "ar", "in", "jp", "kr", "cn"];

    public static IEnumerable<string> Languages => LocalizationConfig.Current.Languages.Skip(1).Select(info => info.Language);

    public static void AssertEveryScreenFits(string language)
    {
        var flaws = new List<(string Shot, string Flaw)>();
        foreach (var shot in Shot.All.Where(shot => !shot.IsSheet))
        {
            using var game = shot.Take(GalleryCommand.SetupFor(language, 320, 180));
            Assert.Equal(language, Localization.Instance.CurrentLanguage);
            flaws.AddRange(LayoutCheck.FlawsInEveryShape(game).Select(flaw => (shot.Name, flaw)));
        }

        // The hub lies behind most screens, so its flaws would fill the report.
        Assert.True(flaws.Count == 0, string.Join('\n', flaws.DistinctBy(found => found.Flaw)));
    }
}
