/*
 * Show loads the stored name into the field, and each change runs Check, which has
 * PlayerName.Judge rate the text and sets the button, tick and rule text to match. Only an
 * accepted name enables the button, so ChangeName saves without judging again, then refreshes the
 * places that display the name.
 */
namespace Orbling.Game;

/// <summary>Edits the player's name, checking it with every key.</summary>
public sealed class PanelChangeNameUser : ProfilePopup<PanelChangeNameUser>
{
    private const float ComplaintSeconds = 0.5f;

    private readonly TextField nameTxt = Kit.TextField().Named("NameField").Wide(380);
    private readonly Label contetnRule = Kit.Note();
    private readonly Image tick = Kit.Icon("icons/check", 36).At(Anchor.Right, x: -10);
    private readonly Button btn;

    public PanelChangeNameUser()
    {
        btn = Kit.Button(Tone.Green, "/Setting/SaveName", ChangeName).Named("SaveName");
        nameTxt.Changed += Check;
        // The field takes 15 + 5 = 20 characters, so a name that is too long can be typed and gets
        // the rule as its answer instead of being cut at the limit.
        nameTxt.MaxLength = PlayerName.Longest + 5;
    }

    public override void Show()
    {
        base.Show();
        // The stored name is judged against itself, so a valid one comes out as Unchanged and the
        // popup opens with the button disabled.
        Check(nameTxt.Text = PrefInfo.GetUserID());
        nameTxt.Focus();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Setting/NameTitle"), onClose: Close,
            Row(gap: 28,
                Kit.Showcase(Kit.Figure("ball", "idle1")).Sized(210).With(Kit.Icon("icons/edit", 64).At(Anchor.BottomRight, -12, -14).With(Motion.Rock())),
                Column(gap: 12, nameTxt.With(tick), contetnRule.Sized(380, 56), btn)));

    private void Check(string typed)
    {
        var verdict = PlayerName.Judge(typed, PrefInfo.GetUserID());
        btn.Interactable = tick.IsActive = verdict == NameVerdict.Accepted;
        contetnRule.In(btn.Interactable ? Tone.Green : Tone.Red).Localize(verdict switch
        {
            NameVerdict.Accepted => "/Setting/NameCorrect",
            NameVerdict.Unchanged => "/Setting/RuleName2",
            _ => "/Setting/RuleName",
        });

        // A name that is too short is only unfinished.
        if (verdict is NameVerdict.Invalid or NameVerdict.Unchanged) AnimWrong();
    }

    private void AnimWrong()
    {
        // Keys can come faster than the half second that the effect lasts. Stopping the old tweens
        // and resetting position and tint keeps a new shake from starting at a displaced spot.
        nameTxt.KillTweens();
        (nameTxt.Position, nameTxt.Tint) = (default, Palette.Lacking);
        nameTxt.TintTo(Color.White, ComplaintSeconds).Eased(Ease.InQuad).Unscaled();
        nameTxt.Shake(new Vector2(8, 0), ComplaintSeconds).Unscaled();
    }

    private void ChangeName()
    {
        PrefInfo.SetUserID(nameTxt.Text);
        SettingPanel.Instance.Find<UserInforUI>()?.Init();
        ChoosingComponentUI.Instance.InitName();
        Hide();
    }
}
