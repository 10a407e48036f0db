namespace Orbling.Game;

/// <summary>The dome that swells over a picture when a shield goes up.</summary>
public sealed class ShieldDome : Image
{
    public ShieldDome() : base("worldmap/shield-dome") => this.Cover().Hidden();

    public void Flash(float seconds)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ShieldReceive);
        IsActive = true;
        this.Scaled(0).ScaleTo(1, 0.4f).Eased(Ease.OutBack).Unscaled();
        AfterReal(seconds, () => IsActive = false);
    }

    protected override void OnDisable() => IsActive = false;
}
