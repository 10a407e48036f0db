/*
 * Builds the tab row and handles its buttons. The tabs for all ten line-ups are made once, and
 * each shows itself only while its line-up is stored. Adding and emptying write to PrefInfo first
 * and then call SetListTeam, which reads the store again and redraws everything, this row
 * included. The line-up being viewed (curLineUpId) and the one in use are separate, and only
 * OnClicSelect makes them the same.
 */
namespace Orbling.Game;

// The row along the top: one tab for each line-up, and the buttons that add, empty and choose one.
public sealed partial class SelectLineUp
{
    private const string FirstAddKey = "FirstAddLineUp";

    private readonly Image iconAddAds = Kit.Icon("icons/ad", 34).Pin(Anchor.TopRight, -4, 4);
    private readonly Label selectText = Kit.Caption();
    private ProfileBtn[] teamBtns = [];
    /// <summary>
    /// BuildTabs fills these from the constructor; RefreshTabs must not run before that.
    /// </summary>
    private Button addBtn = null!, delBtn = null!, selectBtn = null!;

    private Flex BuildTabs()
    {
        teamBtns = [.. Enumerable.Range(0, LineUp.MostLineUps).Select(index => new ProfileBtn(index, () => OnClickLineUp(index)))];
        addBtn = Kit.IconButton(Tone.Green, "icons/plus", OnClickAdd).Named("AddLineUp").Sized(56).With(iconAddAds);
        delBtn = Kit.IconButton(Tone.Red, "icons/trash", OnClickDelete).Named("EmptyLineUp").Sized(56);
        selectBtn = Kit.Button(Tone.Green, "icons/sword", selectText, OnClicSelect).Named("UseLineUp").Sized(196, 56);
        return Row(gap: 8, [.. teamBtns, addBtn, Spacer(), delBtn, selectBtn]).FillWidth();
    }

    private void RefreshTabs()
    {
        var isInUse = curLineUpId == PrefInfo.CurrentUsingLineup;
        foreach (var tab in teamBtns) tab.SetUp(viewed: curLineUpId);
        iconAddAds.IsActive = Prefs.Has(FirstAddKey);
        addBtn.Interactable = PrefInfo.totalLineup < LineUp.MostLineUps;
        delBtn.Interactable = PrefInfo.totalLineup > 1;
        // A line-up can be put to use only if it holds at least one owned unit.
        selectBtn.Interactable = !isInUse && IsListAvailable(idsList);
        selectText.Localize(isInUse ? "/LineUp/InUse" : "/LineUp/Use");
    }

    private void OnClickLineUp(int index)
    {
        PlayClick();
        SetListTeam(index);
    }

    private void OnClickAdd()
    {
        PlayClick();
        // The first added line-up is free, and so is every one in an UnlockAll build; otherwise a
        // rewarded ad must be earned first.
        if (Launch.Current.BuildMode == AdsState.UnlockAll || !Prefs.Has(FirstAddKey))
        {
            AddLineUp();
            return;
        }

        MasterControl.Instance.ShowRewardedAd(earned =>
        {
            if (!earned) return;
            AddLineUp();
            AnalyticsManager.Instance.LogEvent("Ads_Rewarded_LineUp");
        });
    }

    private void AddLineUp()
    {
        Prefs.SetFlag(FirstAddKey);
        // Finds the lowest unused index, so with 0, 1 and 3 stored the new one is 2. It is -1 when
        // all ten are stored.
        var index = Array.FindIndex(teamBtns, tab => !PrefInfo.HasSlotLineup(tab.id));
        if (index < 0) return;
        PrefInfo.CreatSlotLineup(index);
        SetListTeam(index);
    }

    private void OnClickDelete()
    {
        PlayClick();
        PrefInfo.SetSlotLineup(curLineUpId, LineUp.Empty);
        SetListTeam(curLineUpId);
    }

    private void OnClicSelect()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.Upgrade);
        PrefInfo.SetUsingLineup(curLineUpId);
        // The viewed slots and cards stay as they are, so redrawing the tabs is enough.
        RefreshTabs();
    }
}
