namespace Orbling.Game;

/// <summary>Shows its node once in a profile's life, until the board is touched.</summary>
/// <param name="nameTut">The stored key that remembers the showing.</param>
public sealed class TutController(string nameTut, bool isAlwayActive = false) : Component
{
    protected override void Start()
    {
        if (isAlwayActive) return;
        if (Prefs.GetInt(nameTut) != 0) Node.IsActive = false;
        else Prefs.SetFlag(nameTut);
    }

    protected override void Update()
    {
        if (Input.IsHeld && !Input.IsOverWidget) Node.IsActive = false;
    }
}
