namespace Orbling.Game;

/// <summary>Fold a jointed shape into its outline. The pointer only steers one part; the joints drag the others along.</summary>
/// <param name="force">The speed of a held part for each unit that it lags behind the pointer.</param>
public sealed class NodController(float force, string[] startSound) : Node
{
    private const float HeldMass = 10, Reach = 0.1f, PauseSeconds = 0.1f, SoundVolume = 0.7f;

    private static readonly Color PickedColor = Color.Hex(0xffe9a8);

    private readonly List<ObjectPart> nods = [];
    private Body? currentNod;
    private Vector2 offset;
    private float delay;

    public ShapeControll? shapectrl { get; set; }

    public void AddNod(ObjectPart part) => nods.Add(part);

    public void ClickNod(ObjectPart pressed)
    {
        foreach (var part in nods)
        {
            part.isStop = false;
            part.ActiveMotorJoint(false, pressed.rb);
        }

        pressed.Picked(PickedColor);
        pressed.rb.Mass = HeldMass;
        (currentNod, offset) = (pressed.rb, Input.WorldPosition - pressed.WorldPosition);
    }

    /// <summary>A part has locked into place.</summary>
    public void Combine()
    {
        delay = PauseSeconds;
        if (nods.Exists(part => part.isActive)) return;
        shapectrl?.DoWin();
        GameController.Instance.FinishLevel();
    }

    public void PlayStarSound() =>
        SoundManager.Instance.PlaySFX(AudioClip.Load(startSound[Rng.Cosmetic.Next(startSound.Length)]), SoundVolume);

    protected override void Update()
    {
        if ((delay -= Time.Delta) > 0 || currentNod is null) return;
        var lag = Input.WorldPosition - currentNod.Node.WorldPosition;
        if (Input.IsHeld) currentNod.Velocity = lag.Length() < Reach ? default : (lag - offset) * force;
        else ResetAllNod();
    }

    private void ResetAllNod()
    {
        currentNod = null;
        foreach (var part in nods)
        {
            part.ReturnMass();
            part.isStop = part.isActive;
            part.ActiveMotorJoint(true);
            part.UnPick();
        }
    }
}
