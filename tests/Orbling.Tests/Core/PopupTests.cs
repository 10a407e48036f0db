/*
 * Checks the popups and what they share: the back stack, the time scale and the pointer. Most
 * tests set a panel up through its static instance in a game at home, tap or go back, then wait
 * for the closing to finish before they look at the result. Taps repeated at Input.Position stand
 * for an impatient player, and must not run a popup's job twice. The last test builds its own
 * PanelController with plain panels instead.
 */
namespace Orbling.Tests.Core;

public sealed class PopupTests
{
    [Fact]
    public void Only_the_top_screen_leaves_the_back_stack()
    {
        using var game = TestGame.AtHome();
        // The stack is the live object, so later changes show in it. Its count is taken first
        // because the home screen may have entries of its own.
        var (stack, below) = (BackButtonController.Instance.stack, BackButtonController.Instance.stack.Count);
        MessagePanel.Instance.SetUp("First");
        YesNoPanel.Instance.Setup("Second", () => { });
        MessagePanel.Instance.Show();
        MessagePanel.Instance.Close();
        // Showing the message again adds no second entry, and closing it beneath the question
        // removes none.
        Assert.Equal(below + 2, stack.Count);

        BackButtonController.Instance.Back();
        game.Wait(0.3f);
        Assert.False(YesNoPanel.Instance.IsLive || MessagePanel.Instance.IsLive);
        // Back took the question off the top. The message is already closed, yet its entry stays
        // and is now the top one.
        Assert.Same(MessagePanel.Instance, stack.Peek());
    }

    [Fact]
    public void A_confirmed_task_runs_once_however_often_it_is_tapped()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 2 });
        var runs = 0;
        YesNoPanel.Instance.Setup("Sure?", () => runs++);
        // The first question is declined, so its task must neither run now nor be run along with
        // the second one's.
        game.Tap("No").Wait(0.3f);
        YesNoPanel.Instance.Setup("Sure?", () => runs++);
        game.Wait(0.5f).Tap("Leave");
        // Taps the same spot again straight after the answer, while the popup may still be
        // closing.
        game.Tap(Input.Position);
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.7f)]
    public void The_no_internet_popup_gives_back_the_speed_that_it_found(float speed)
    {
        using var game = TestGame.AtHome();
        SoundController.Instance.SetEnable(false);
        Time.Scale = speed;
        UINoInternetPanel.Instance.SetUp(waitForInternet: false);
        // The second call finds the time already stopped. Were that 0 remembered in place of the
        // first speed, 1.7 would not come back.
        UINoInternetPanel.Instance.SetUp(waitForInternet: false);
        Assert.Equal(0, Time.Scale);
        game.Tap("Ok");
        // Sound effects are off, so the tap on the button must not have left one in the player.
        Assert.Empty(SoundManager.Instance.sfxPlayer.OneShots);
        game.Wait(0.3f);
        Assert.Equal(speed, Time.Scale);
    }

    [Fact]
    public void The_loading_curtain_runs_its_task_while_it_hides_everything()
    {
        using var game = TestGame.AtHome();
        List<float> opacities = [];
        // The task notes the curtain's opacity when it runs, so the single entry of 1 at the end
        // proves both that it ran once and that the curtain was opaque.
        LoadingUI.Instance.Setup(() => opacities.Add(LoadingUI.Instance.Find<LoadingView>()!.Alpha), delay: 0.5f);
        Assert.Contains(LoadingUI.Instance, game.Wait(0.9f).OpenScreens);
        Assert.DoesNotContain(LoadingUI.Instance, game.Wait(0.3f).OpenScreens);
        Assert.Equal([1f], opacities);
    }

    [Theory]
    [InlineData(3, null)]
    [InlineData(5, "https://store.invalid/details?id=orbling")]
    public void Only_five_stars_lead_to_the_store(int stars, string? opened)
    {
        var settings = new GameSettings { StorePage = new Uri("https://store.invalid/details?id=") };
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { Settings = settings } });
        RatePanel.Instance.SetUp();
        // With no star chosen, the popup can be neither submitted nor closed.
        Assert.False(game.Wait(1).CanTap("Submit") || game.CanTap("Close"));
        game.Tap($"Star{stars}").Tap("Submit");
        game.Tap(Input.Position);
        game.Wait(2).Tap("Ok").Wait(0.3f);
        // The link is the store page with "orbling" added. SingleOrDefault gives null for no link
        // and throws if the second tap opened another.
        Assert.Equal(opened, game.Device.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
        Assert.Single(game.Events, $"RateUs_{stars}");
        Assert.True(Prefs.GetFlag("Rate") && !RatePanel.Instance.IsLive);
    }

    /// <summary>The thanks' OK ends as large as the notice's OK, however the thanks were broken into before.</summary>
    [Theory]
    [InlineData("left alone")]
    [InlineData("the window resized")]
    [InlineData("closed by the back key, then asked again")]
    [InlineData("closed by the cross, then asked again")]
    public void The_thanks_end_on_an_ok_the_size_of_every_other(string interruption)
    {
        using var game = TestGame.AtHome();
        Thank();
        // Breaks in 1.2 seconds after Submit; the three seconds after the interruption then give
        // the button time to reach its final size.
        game.Wait(1.2f);
        switch (interruption)
        {
            case "the window resized":
                game.Stage.Resize(1024, 768);
                break;
            case "closed by the back key, then asked again":
                BackButtonController.Instance.Back();
                game.Wait(0.3f);
                Thank();
                break;
            case "closed by the cross, then asked again":
                game.Tap("Close").Wait(0.3f);
                Thank();
                break;
        }

        game.Wait(3);
        MessagePanel.Instance.SetUp("Notice");
        game.Wait(1);
        // The notice's button serves as the measure, taken in the same window size as the thanks'
        // button.
        Assert.Equal(OkOf(MessagePanel.Instance).ScreenBounds.Size, OkOf(RatePanel.Instance).ScreenBounds.Size);

        void Thank()
        {
            RatePanel.Instance.SetUp();
            game.Wait(2).Tap("Star3").Tap("Submit");
        }

        static Button OkOf(Panel panel) => panel.FindAll<Button>().Single(button => button.Name == "Ok");
    }

    [Fact]
    public void A_replaced_kit_panel_comes_back_when_its_replacement_closes()
    {
        using var game = TestGame.AtHome();
        MyPanel menu = new(), shop = new(), gift = new();
        // Only the menu is registered by type; the shop and the gift are handed to ShowPanel as
        // objects.
        var controller = game.Stage.Scenes.Open!.Add(new PanelController(new Dictionary<PanelType, MyPanel> { [PanelType.Menu] = menu }).With(menu, shop, gift));
        controller.ShowPanel(PanelType.Menu, PanelShow.OVER_CURRENT);
        // The menu is showing, so the gift is turned away. It is not queued either, as nothing is
        // left showing once the shop and the menu have closed.
        controller.ShowPanel(gift, PanelShow.DONT_SHOW_IF_OTHERS_SHOWING);
        controller.ShowPanel(shop, PanelShow.REPLACE_CURRENT);
        Assert.Equal((false, true, false), (menu.IsLive, shop.IsLive, gift.IsLive));
        controller.CloseCurrentPanel();
        Assert.Equal((true, false), (menu.IsLive, shop.IsLive));
        controller.CloseCurrentPanel();
        Assert.False(controller.IsPanelShowing || menu.IsLive);
    }
}
