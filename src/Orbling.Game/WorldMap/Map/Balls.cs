namespace Orbling.Game;

/// <summary>A ball on the map. One that guards a target picks its land when pressed.</summary>
public sealed class Balls : Node, IPressHandler
{
    public const int NoLand = -1;

    private const float GuardSize = 0.44f, LeaderSize = 0.6f, OrdersPerUnit = 100;

    private readonly RigSprite figure = new();

    public Balls() => this.With(figure, Collider.Circle(GuardSize * 0.6f, new Vector2(0, GuardSize / 2), trigger: true));

    /// <summary>The land that a press picks.</summary>
    public int id { get; private set; } = NoLand;

    public Balls Guard(CountryData land, Vector2 place) => Stand(place, "ball", land.CountryId, GuardSize, "idle1", land.id);

    /// <summary>Becomes the player's own ball.</summary>
    public Balls Lead(Vector2 place) => Stand(place, "units/sword", Helper.GetSkin(PrefInfo.GetFirstCountry()), LeaderSize, "idle2");

    /// <summary>Becomes the loser of the conquest scene, who faces the winner.</summary>
    public Balls Defend(CountryData land, Vector2 place)
    {
        Stand(place, "ball", land.CountryId, LeaderSize, "shocked");
        figure.Scale = new Vector2(-LeaderSize, LeaderSize);
        return this;
    }

    public void Strike()
    {
        figure.Rig.Play("attack");
        figure.Rig.Queue("idle2", loop: true);
    }

    void IPressHandler.OnPress()
    {
        if (Atlas.Land(id) is not { } land) return;
        WorldMapHandler.Instance.HoldingEnemy(land);
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
    }

    private Balls Stand(Vector2 place, string rig, int skin, float size, string animation, int landID = NoLand)
    {
        (id, Position, Rotation, UniformScale, Order) = (landID, place, 0, 1, (int)(-OrdersPerUnit * place.Y));
        figure.UniformScale = size;
        figure.Rig.Load(rig);
        figure.Rig.SetSkin($"{skin}");
        figure.Rig.ToSetupPose();

        // Neighbours that hop in step would look like clockwork.
        figure.Rig.Play(animation, loop: true).TimeScale = Rng.Cosmetic.Between(0.85f, 1.15f);
        return this;
    }
}
