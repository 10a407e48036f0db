/*
 * Checks the text a player reads when the game stops on a fault. Failure.Explain turns an
 * exception into a message, and Failure.Wrap and Failure.ForBox fit that message to a message box.
 * ContentException.Of turns a JSON error into one that names the content file and line. The tests
 * call these directly and start no game.
 */
using System.Text.Json;
using Orbling.Desktop;

namespace Orbling.Tests.Desktop;

public sealed class FailureTests
{
    /// <summary>
    /// These messages already say what is wrong, so they pass through without the exception's type
    /// or the log's path. The content fault also gets "content/" before its relative file name.
    /// </summary>
    public static TheoryData<Exception, string> Faults => new()
    {
        { new ContentException("battle/units.json", "line 3, $.hp: expected a number"), "content/battle/units.json: line 3, $.hp: expected a number" },
        { new DirectoryNotFoundException("There is no content folder in or above /opt/orbling/."), "There is no content folder in or above /opt/orbling/." },
        { new IOException("Another game is already running on /home/ann/Orbling."), "Another game is already running on /home/ann/Orbling." },
        { new UnauthorizedAccessException("Access to the path '/home/ann/Orbling/save.json' is denied."), "Access to the path '/home/ann/Orbling/save.json' is denied." },
        { new InvalidDataException("settings.json: timePort must be a number."), "settings.json: timePort must be a number." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_of_the_machine_or_of_a_file_is_told_in_its_own_words(Exception fault, string told) =>
        Assert.Equal(told, Failure.Explain(fault, "/home/ann/Orbling/orbling.log"));

    [Fact]
    public void A_fault_of_the_game_names_itself_and_the_log_with_the_details()
    {
        // An exception type outside the table above is treated as the game's own fault, so its
        // type and message are quoted and the log is pointed to.
        var told = Failure.Explain(new InvalidOperationException("Sequence contains no elements."), "/home/ann/Orbling/orbling.log");
        Assert.Contains("did not expect", told);
        Assert.Contains("InvalidOperationException: Sequence contains no elements.", told);
        Assert.EndsWith("The log /home/ann/Orbling/orbling.log has the details.", told);
    }

    [Fact]
    public void A_long_reason_is_broken_into_lines_for_the_box_between_its_words()
    {
        const string Reason = "content/battle/units.json: line 5, $.stats[0].bogus_field: The JSON property 'bogus_field' could not be mapped to any .NET member contained in type 'Orbling.Game.UnitStatsData'.";
        var lines = Failure.Wrap(Reason).Split('\n');
        // A line holds at most 72 characters. Joining the lines with single spaces must give back
        // the exact reason, so a break replaces a space and never splits a word such as a long
        // path.
        Assert.True(lines.Length > 1 && lines.All(line => line.Length <= 72), string.Join(" | ", lines));
        Assert.Equal(Reason, string.Join(' ', lines));
        Assert.Equal("There is no content folder.", Failure.Wrap("There is no content folder."));
    }

    /// <summary>A box that wraps by itself, as Windows' does, given lines broken already breaks them again into ragged ones.</summary>
    [Fact]
    public void A_box_that_wraps_its_text_itself_gets_the_reason_whole()
    {
        // The reason has to be longer than 72 characters, or the wrapped and whole forms would be
        // equal and the two cases could not be told apart.
        const string Reason = "content/battle/units.json: line 5, $.stats[0].hp: The JSON value could not be converted to System.Int32, which is what the game expects here.";
        Assert.Equal(Reason, Failure.ForBox(Reason, boxWraps: true));
        Assert.Equal(Failure.Wrap(Reason), Failure.ForBox(Reason, boxWraps: false));
    }

    [Fact]
    public void A_broken_content_file_is_named_at_the_line_that_an_editor_shows_and_only_there()
    {
        // The bad value is on the third line. JsonException counts lines from zero and reports 2,
        // so the message has to add one. The path and line that the serializer appends to its own
        // message must be dropped, or the place would be told twice.
        const string Broken = "{\n  \"hp\": 10,\n  \"speed\": \"fast\"\n}";
        var error = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Dictionary<string, int>>(Broken, Content.Json));
        Assert.Equal(
            "content/battle/units.json: line 3, $.speed: The JSON value could not be converted to System.Int32.",
            ContentException.Of("battle/units.json", error).Message);
    }
}
