/*
 * Runs the fit check once for each language in Translated.Languages that is not also in
 * Translated.OtherScripts.
 */
using Orbling.Tests.Screens;

namespace Orbling.Tests.LatinScripts;

public sealed class LayoutTests
{
    public static TheoryData<string> Languages => [.. Translated.Languages.Except(Translated.OtherScripts)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_fits_windows_from_4_by_3_to_21_by_9(string language) => Translated.AssertEveryScreenFits(language);
}
