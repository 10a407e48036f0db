namespace Orbling.Game;

/// <summary>A popup that opens from the settings. It is heard coming and going, whoever opens or closes it.</summary>
public abstract class ProfilePopup<T> : Panel<T> where T : ProfilePopup<T>
{
    public override void Show()
    {
        base.Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public override void Hide()
    {
        base.Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }
}
