/*
 * Takes the named shot in English, saves its picture in the game's data folder and, unless the
 * shot is a sheet, expects LayoutCheck to find no flaws; joining them makes a failure print them.
 */
namespace Orbling.Tests.Screens;

public sealed class LayoutTests
{
    public static TheoryData<string> Names => [.. Shot.All.Select(shot => shot.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_screen_draws_and_fits_windows_from_4_by_3_to_21_by_9(string name)
    {
        var shot = Shot.All.Single(each => each.Name == name);
        using var game = shot.Take(GalleryCommand.SetupFor("en", 320, 180));
        game.SavePicture(Path.Combine(game.DataFolder, "shot.png"));
        if (!shot.IsSheet) Assert.Equal("", string.Join('\n', LayoutCheck.FlawsInEveryShape(game)));
    }
}
