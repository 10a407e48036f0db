namespace Orbling.Game;

/// <summary>A moving ball on a screen. It wears the player's flag, checked whenever it appears, until told to wear another.</summary>
public sealed class FigureView : RigImage
{
    private string? skin;

    public FigureView(string rig, string animation)
    {
        this.Sized(160);
        Show(rig, animation);
    }

    /// <summary>Changes the figure and loops one of its animations.</summary>
    public FigureView Show(string rig, string animation = "idle")
    {
        Rig.Load(rig);
        Rig.Play(animation, loop: true);
        return Dress();
    }

    /// <summary>Plays an animation once and then loops another.</summary>
    public void PlayOnce(string animation, string then = "idle")
    {
        Rig.Play(animation);
        Rig.Queue(then, loop: true);
    }

    /// <summary>Wears a country by its skin number.</summary>
    public FigureView Wear(int country)
    {
        skin = country.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Dress();
    }

    /// <summary>Looks to the left; the flag is not mirrored.</summary>
    public FigureView FacingLeft() => this.Tweak(figure => figure.Scale = new Vector2(-1, 1));

    protected override void OnEnable() => Dress();

    private FigureView Dress()
    {
        var own = Launch.Current.Puzzles ? PuzzleKit.France : Prefs.GetInt("FirstCountry");
        Rig.SetSkin(skin ?? own.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return this;
    }
}
