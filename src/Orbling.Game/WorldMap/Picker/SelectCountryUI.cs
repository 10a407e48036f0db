/*
 * Lets the player pick a home country from a list of rows. Setup clears the earlier choice; a row
 * click then goes through OnClick and SelectBall to Preview, which redraws the list, the map
 * highlight and the figure. Confirm locks the choice and starts the loading screen, whose callback
 * MoveIn settles the country. The fields selected and isConfirmed carry the state between these
 * steps, while the static Settle and OwnFirstUnit also serve CountrySelectConfirm.
 */
namespace Orbling.Game;

/// <summary>The list that a home country is picked from. The map stays visible and clickable beside it.</summary>
public sealed class SelectCountryUI : Panel<SelectCountryUI>
{
    /// <summary>The land table opens with the listed countries; a second land of one of them is not listed again.</summary>
    private const int ListedLands = 51;

    private const float LoadingSeconds = 0.5f, ListWidth = 296;

    private readonly FigureView skeletonGraphic = Kit.Figure();
    private readonly Label nameText = Kit.Heading();
    private readonly SelectBallBtn[] selectBallBtns;
    private readonly ScrollView sr;
    private readonly Button BtnLetGo;
    private CountryData? selected;
    private bool isConfirmed;

    public SelectCountryUI()
    {
        // The test is on the land's id, not its position: id 51 gets a row and id 52 does not.
        selectBallBtns = [.. Atlas.Countries.Where(country => country.id <= ListedLands).Select(country => new SelectBallBtn(country, OnClick))];
        sr = new ScrollView(Axes.Vertical, Column(gap: 6, selectBallBtns).Padded(6, 4));
        BtnLetGo = Kit.Button(Tone.Gold, "/SelectCountry/LetsGo", Confirm).Named("LetsGo");
    }

    protected override PanelDepth Depth => PanelDepth.Hud;

    /// <summary>
    /// False both with nothing selected and with the current home selected, so it can drive the
    /// button as well as guard Confirm.
    /// </summary>
    private bool IsNewChoice => selected is not null && selected.id != PrefInfo.GetFirstCountry();

    /// <summary>The country that a system language suggests.</summary>
    public static string HomeOf(string language)
    {
        var homes = Content.Load<Dictionary<string, string>>("map/home-by-language");
        // The "en" entry must exist even for languages that are listed, because the fallback
        // argument is evaluated on every call.
        return homes.GetValueOrDefault(language, homes["en"]);
    }

    /// <summary>
    /// Compares the translated names by character code, without the rules of any culture, so "Z"
    /// sorts before "a" and the order changes with the game's language.
    /// </summary>
    public static int Compare(SelectBallBtn first, SelectBallBtn second) =>
        string.CompareOrdinal(Localization.Text(first.Country.CountryTextId), Localization.Text(second.Country.CountryTextId));

    public void Setup()
    {
        Show();
        (selected, isConfirmed) = (null, false);
        Preview();
        // A stored 0 means that there is no home yet. Such a player can press the button with
        // nothing selected, and Confirm answers that with a shake.
        if (PrefInfo.GetFirstCountry() != 0) BtnLetGo.Interactable = false;
        if (PrefInfo.TutPassed(Tutorial.FirstCountry)) return;
        After(0.1f, () =>
        {
            // Step one has to start before ChangeOnLanguage, whose simulated click completes the
            // current step and asks for step two.
            TutorialController.Instance.Tut1Step1(sr);
            ChangeOnLanguage();
        });
    }

    protected override Widget Build() =>
        Stack(
            Kit.Card(Tone.Cream,
                Column(gap: 10,
                    Row(gap: 10, Kit.Showcase(skeletonGraphic).Padded(8).Sized(112), nameText.Wrapping().Sized(146, 100)),
                    sr.FillWidth().Grow(),
                    BtnLetGo.FillWidth()).Fill()).Blocking().Wide(ListWidth).FillHeight(),
            Kit.Plate(Tone.Blue, Kit.Title("/SelectCountry/Title")).Sized(500, 72).At(Anchor.Top, x: ListWidth / 2))
        .Aligned(Anchor.Left).Cover(Kit.Margin);

    // Every frame, since the window may be resized.
    protected override void Update() => CameraController.Instance.ShowWorldIn(Rect.Between(new Vector2(sr.ScreenBounds.Max.X, 0), Viewport.Size));

    private void ChangeOnLanguage()
    {
        var home = WorldMapHandler.Instance.ReturnIDCountryByName(HomeOf(Platform.Current.Device.Language));
        // The suggested home must be one of the listed rows, since First throws when no button
        // holds it.
        var button = selectBallBtns.First(button => button.Country == home);
        OnClick(button);
        FocusOnItem(button);
    }

    private void FocusOnItem(SelectBallBtn button) => sr.Offset = sr.OffsetOf(button);

    private void OnClick(SelectBallBtn button)
    {
        // After confirmation the list ignores clicks, so the preview stays on the country that the
        // loading callback will settle.
        if (isConfirmed) return;
        TutorialController.Instance.CompleteStep(() => TutorialController.Instance.Tut1Step2(BtnLetGo));
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        SelectBall(button.Country);
    }

    private void SelectBall(CountryData country)
    {
        selected = country;
        OwnFirstUnit();
        Preview();
        BtnLetGo.Interactable = IsNewChoice;
    }

    private void Preview()
    {
        // Every row is set anew, which clears the previous selection without having to remember
        // it; a null selection clears them all.
        foreach (var button in selectBallBtns) button.SetSelected(button.Country == selected);
        WorldMapHandler.Instance.countrySprites.Highlighted = selected;
        skeletonGraphic.IsActive = selected is not null;
        nameText.Localize(selected?.CountryTextId ?? "/SelectCountry/Nothing");
        if (selected is not null) skeletonGraphic.Wear(selected.id).Show("ball", $"idle{Rng.Cosmetic.Next(1, 3)}");
    }

    private void Confirm()
    {
        if (isConfirmed) return;
        if (selected is not { } country || !IsNewChoice)
        {
            BtnLetGo.Shake(new Vector2(8, 0), 0.3f);
            BtnLetGo.Interactable = false;
            return;
        }

        isConfirmed = true;
        TutorialController.Instance.CompleteTut(Tutorial.FirstCountry);
        LoadingUI.Instance.Setup(() => MoveIn(country), LoadingSeconds);
    }

    private static void MoveIn(CountryData country)
    {
        Settle(country);
        AnalyticsManager.Instance.LogEvent($"Select_Country_{country.id:000}");
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm);
    }

    /// <summary>Makes a land's country the player's own and brings up the hub.</summary>
    internal static void Settle(CountryData land)
    {
        WorldMapHandler.Instance.SetFirstCountry(land.CountryId);
        WorldMapHandler.Instance.SetupForChoosingAttackCountry();
        LevelProgressUI.Instance.Setup();
    }

    internal static void OwnFirstUnit()
    {
        // Only a level of -1 is raised to 1, so calling this on each click or popup leaves a unit
        // at any other level alone.
        if (PrefInfo.GetUnitLevel(0) == -1) PrefInfo.SetUnitLevel(0, 1);
    }
}
