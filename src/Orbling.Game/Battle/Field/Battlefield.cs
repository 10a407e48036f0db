namespace Orbling.Game;

/// <summary>The lane with all that stands and moves on it. Switching it off ends whatever was under way there.</summary>
public sealed class Battlefield : Node
{
    private readonly RigSprite crater = new("effects/crater");

    public Battlefield() => this.With(Scenery, crater, Player, Enemy, Units, Tornado, Meteor = new Meteor(crater).Hidden(), CameraRig);

    public Scenery Scenery { get; } = new();
    public PlayerController Player { get; } = new();
    public BotController Enemy { get; } = new();
    public Node Units { get; } = new Node("Units").With(new Ranks(Side.Player), new Ranks(Side.Enemy));
    public Tornado Tornado { get; } = new Tornado().Hidden();
    public Meteor Meteor { get; }
    public PlayingCamController CameraRig { get; } = new();

    /// <param name="concept">The campaign's map, or none for the meadow of all other battles.</param>
    public void Open(MapConcept? concept)
    {
        Physics.Meet(Sides.PlayerProjectileLayer, Side.Player.Targets());
        Physics.Meet(Sides.EnemyProjectileLayer, Side.Enemy.Targets());
        Scenery.Show(concept switch
        {
            MapConcept.City => "city",
            MapConcept.Roadwork => "roadwork",
            MapConcept.Night_City => "night-city",
            _ => "meadow",
        });
        crater.Rig.ToSetupPose();
        (Scenery.Tint, Tornado.IsActive, Meteor.IsActive, IsActive) = (Color.White, false, false, true);
    }

    protected override void OnDisable()
    {
        if (EffectManager.Exists) EffectManager.Instance.ClearField();
    }
}
