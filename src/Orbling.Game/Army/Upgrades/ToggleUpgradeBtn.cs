namespace Orbling.Game;

/// <summary>A tab of the upgrade screen. The current one is lit, shows its name and ignores clicks.</summary>
public sealed class ToggleUpgradeBtn : Button
{
    private readonly Label text;

    public ToggleUpgradeBtn(Picture icon, string textId, Action onSwitch)
    {
        (text, GreysWhenDisabled) = (Kit.Caption(textId), false);
        Clicked += onSwitch;
        this.High(62).AtMost(200).Padded(16, 4, 16, 10).With(Row(gap: 8, Kit.Icon(icon, 42), text));
    }

    public void ChangeState(bool isCurrent)
    {
        (text.IsActive, Interactable) = (isCurrent, !isCurrent);
        this.SetTone(isCurrent ? Tone.Gold : Tone.Blue);
    }
}
