namespace Orbling.Game;

/// <summary>A living ball on the board, held by its middle.</summary>
public sealed class Figure : Node
{
    private readonly RigSprite body;

    /// <param name="country">Null leaves it the rig's own skin, as for a zombie.</param>
    public Figure(string rig, CountryData? country)
    {
        body = Add(new RigSprite(rig).Moved(0, -0.5f));
        if (country is not null) body.Rig.SetSkin($"{country.CountryId}");
    }

    /// <summary>Its motionless silhouette.</summary>
    public Figure AsShadow()
    {
        (body.Tint, Enabled) = (Color.Black, false);
        return this;
    }

    public void Cheer()
    {
        if (!Enabled) IsActive = false;
        else body.Rig.Play(body.Rig.Data!.Animations.Any(animation => animation.Name == "idle2") ? "idle2" : "idle", loop: true);
    }

    // A crowd must not breathe in step.
    protected override void Start()
    {
        body.Rig.Play("idle", loop: true);
        body.Rig.Advance(Rng.Cosmetic.Between(0, 2));
    }
}
