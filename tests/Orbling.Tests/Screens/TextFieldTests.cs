namespace Orbling.Tests.Screens;

public sealed class TextFieldTests
{
    /// <summary>
    /// Each field of the game, emptied, clicked, typed into and emptied again, draws its caret at every step; a fault
    /// while drawing one fails the frame, and with it the test.
    /// </summary>
    [Theory]
    [InlineData("Points", "en")]
    [InlineData("Points", "tr")]
    [InlineData("NameField", "ar")]
    [InlineData("DebugLevel", "en")]
    [InlineData("Level", "en")]
    public void Every_field_keeps_its_caret_while_it_is_empty(string name, string language)
    {
        var setup = GalleryCommand.SetupFor(language, 1024, 768) with { Launch = new() { BuildMode = AdsState.UnlockAll } };
        using var game = name switch
        {
            "Points" => TestGame.WithPoints(100, setup).OpenRanked(),
            "NameField" => TestGame.AtHome(setup),
            "DebugLevel" => TestGame.InBattle(setup).Tap("Pause"),
            _ => TestGame.AtPuzzleMenu(setup with { Launch = setup.Launch with { Puzzles = true } }).Tap("Settings"),
        };
        if (name == "NameField") PanelChangeNameUser.Instance.Show();
        var field = game.Wait(1).Live<TextField>().Single(each => each.Name == name);
        field.Text = "";

        foreach (var typed in new[] { "", "12", "\b\b" })
        {
            game.Tap(field).Edit(TextKey.End);
            game.Type(typed);
            var (on, off) = (Shot(game, field, caretOn: true), Shot(game, field, caretOn: false));
            Assert.True(field.IsFocused && on != off, $"no caret in {name} after \"{typed}\"");
        }

        Assert.Equal("", field.Text);
    }

    /// <summary>The pixels of a field, drawn while the caret blinks on or off.</summary>
    private static string Shot(TestGame game, Widget field, bool caretOn)
    {
        while (caretOn ? Time.RealNow % 1 >= 0.5 : Time.RealNow % 1 < 0.6) game.Step();
        var (picture, area, scale) = (PixelTexture.Screenshot(), field.ScreenBounds, game.Stage.Viewport.Density);
        var pixels = new System.Text.StringBuilder();
        for (var y = (int)(area.Y * scale); y < (int)(area.Max.Y * scale); y += 2)
            for (var x = (int)(area.X * scale); x < (int)(area.Max.X * scale); x += 2) pixels.Append(picture[x, y].R > 0.5f ? '.' : '#');
        return pixels.ToString();
    }
}
