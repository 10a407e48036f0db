namespace Orbling.Game;

/// <summary>A popup about mining. Gems are spent in each of them, so it shows how many there are.</summary>
public abstract class MiningPopup<T> : Panel<T> where T : MiningPopup<T>
{
    protected Label Title { get; } = Kit.Title();

    public override void OnBack() => OnClickClose();

    protected Widget Frame(Widget content) =>
        Kit.Popup(Title, OnClickClose, content, Tone.Green).With(Kit.Counter(Currency.Gem).At(Anchor.TopLeft, Kit.Margin, Kit.Margin / 2));

    protected virtual void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
    }
}
