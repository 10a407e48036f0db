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
        if (shot.IsSheet) return;

        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1680, 720) })
        {
            if (game.Stage.Viewport.IsPortrait) game.Stage.Resize(height, width);
            else game.Stage.Resize(width, height);
            game.Step(2);
            Assert.Equal("", string.Join('\n', LayoutCheck.Flaws(game)));
        }
    }
}
