namespace Orbling.Game;

/// <summary>The frame and the way out that the mining popups share.</summary>
public abstract class MiningPopup<T> : Panel<T> where T : MiningPopup<T>
{
    protected Label Title { get; } = Kit.Title();

    public override void OnBack() => OnClickClose();

    protected Widget Frame(Widget content) => Kit.Popup(Title, OnClickClose, content, Tone.Green);

    protected virtual void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
    }
}
