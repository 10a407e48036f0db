/*
 * Edits line-ups through the hub's screens and checks what is stored and what the next battle
 * shows. A line-up has ten slots in two rows of five, with -1 for an empty slot, so index 5 starts
 * the second row. Tests tap cards to fill slots and tap slots to empty them, then read the result
 * through LineUp, PrefInfo or GameUI. The last two start before the lesson on line-ups has been
 * taken and follow its spotlight and arrow.
 */
namespace Orbling.Tests.Army;

public sealed class LineUpTests
{
    [Fact]
    public void An_edited_line_up_is_the_one_in_the_next_battle()
    {
        using var game = TestGame.WithArmy();
        game.Tap("LineUp").Tap("AddLineUp");
        // A line-up that was just added cannot be put to use before it has been edited.
        Assert.False(game.Live<Button>().Single(button => button.Name == "UseLineUp").Interactable);

        // Card4 fills slot 0 and its second tap adds no duplicate; Card1 and Card2 fill slots 1
        // and 2. Emptying slot 1 leaves a gap that the later units do not close, and the second
        // tap on it changes nothing. After SwitchRows, Card5 goes to slot 5.
        game.Tap("Edit").Tap("Card4").Tap("Card4").Tap("Card1").Tap("Card2").Tap("Slot1").Tap("Slot1");
        game.Tap("SwitchRows").Tap("Card5").Tap("UseLineUp").Tap("Close");

        game.Tap("Attack").WaitFor<GameUI>();
        Assert.Equal([4, -1, 2, -1, -1, 5, -1, -1, -1, -1], GameUI.Instance.Rows.Buttons.Select(button => button.id));
    }

    [Fact]
    public void With_none_chosen_the_first_is_edited_and_it_cannot_be_left_without_a_unit()
    {
        using var game = TestGame.WithArmy(new GameSetup
        {
            Profile = () =>
            {
                PrefInfo.SetUsingLineup(-1);
                // The stored text mixes a readable id, a word and an id above the last unit, 10.
                // The 3 is not kept: the line-up ends as OnlyFirstUnit, and the tap on its one
                // filled slot brings a message instead of emptying it.
                PrefInfo.SetSlotLineup(0, "3,rubbish,99");
            },
        });
        game.Tap("LineUp").Tap("Edit").Tap("Slot0").WaitFor<MessagePanel>();
        Assert.Equal((0, LineUp.OnlyFirstUnit), (PrefInfo.CurrentUsingLineup, PrefInfo.GetSlotLineup(0)));
    }

    [Fact]
    public void Cards_sort_and_an_unlockable_one_can_be_bought_and_added()
    {
        using var game = TestGame.WithArmy();
        game.Tap("LineUp").Tap("Edit").Tap("Sort");
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], Cards());
        game.Tap("Arrange").Tap("ShowLocked");
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], Cards());

        // The first tap on a card not yet owned leads to its purchase, and only the second puts
        // the unit into the line-up.
        game.Tap("Card6").Tap("UnlockWithCoin").Tap("Card6");
        Assert.Equal(6, LineUp.Stored(0)[6]);

        // The slots of the line-up are BallSlots too, named Slot and a number, so the name keeps
        // them out of the list.
        IEnumerable<int> Cards() => game.Live<BallSlot>().Where(card => card.Name.StartsWith("Card", StringComparison.Ordinal)).Select(card => card.id);
    }

    [Fact]
    public void Only_a_long_vertical_swipe_switches_the_rows()
    {
        using var game = TestGame.WithArmy();
        var from = game.Tap("LineUp").Tap("Edit").Wait(1.5f).Live<BallSlot>().Single(card => card.Name == "Slot2").ScreenPosition;
        // A drag of 49 is too short, and one of 80 fails because it goes 90 sideways. A straight
        // drag of 52 moves the selection from slot 0 to slot 5. It comes last because it changes
        // the row that the other two expect.
        foreach (var (x, y, selected) in new[] { (0, -49, 0), (-90, -80, 0), (0, -52, 5) })
        {
            game.Drag(from, from + new Vector2(x, y));
            Assert.Equal(selected, LineUpUI.Instance.selectLineUp.CurrentSlotSelect);
        }
    }

    [Fact]
    public void The_second_extra_line_up_takes_an_ad()
    {
        using var game = TestGame.WithArmy();
        game.Tap("LineUp").Tap("AddLineUp").Tap("AddLineUp");
        // The first extra line-up was added at once, while the second is not counted until the ad
        // has been watched.
        Assert.Equal(2, PrefInfo.totalLineup);
        game.WatchAd();
        Assert.Equal(3, PrefInfo.totalLineup);
    }

    [Fact]
    public void The_tutorial_runs_from_the_hub_to_its_end_once()
    {
        using var game = TestGame.BeforeLineUpLesson();
        var spotlight = TutorialController.Instance.Spotlight;
        game.WaitUntil(() => spotlight.IsDimmed).Tap("LineUp").Tap("Edit").Wait(1.5f);
        // The lesson first asks for the Arrange button, so cards stay out of reach until that has
        // been tapped.
        Assert.False(game.CanTap("Card3"));

        game.Tap("Arrange").Tap("Card3").Tap("Close").Tap("LineUp").Wait(1);
        // The screen was closed and opened again by now, which would have started the lesson anew
        // had it not been recorded as passed.
        Assert.False(spotlight.IsDimmed || TutorialController.Instance.tutorialOnRun);
        Assert.Equal(3, LineUp.Stored(0)[0]);
    }

    /// <summary>The lesson's arrow on the sort buttons leaves every word and every other control around them in sight.</summary>
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("gm", 1280, 720)]
    [InlineData("ar", 1366, 768)]
    public void The_lessons_arrow_covers_no_word_and_no_other_control(string language, int width, int height)
    {
        using var game = TestGame.BeforeLineUpLesson(GalleryCommand.SetupFor(language, width, height));
        game.WaitUntil(() => TutorialController.Instance.Spotlight.IsDimmed).Tap("LineUp").Tap("Edit").Wait(1.5f);
        var arrow = game.Live<Image>().Single(image => image.Name == "Pointer").ScreenBounds;

        var words = game.Live<Label>().Where(label => label.Text != "").Select(label => (label.Text, Area: label.InkBounds));
        // FindAll counts the button itself, so a count of 1 means that no other button is nested
        // in it. Buttons that wrap others are left out, as their area takes in more than one
        // control.
        var controls = game.Live<Button>().Where(button => button.FindAll<Button>().Count == 1).Select(button => (Text: button.Path, Area: button.ScreenBounds));
        var covered = words.Concat(controls).Where(thing => thing.Area.Overlaps(arrow)).Select(thing => thing.Text);
        Assert.Empty(covered);
    }
}
